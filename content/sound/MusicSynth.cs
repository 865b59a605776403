using Hearth;
using static Hotplate.Content.Synth;

namespace Hotplate.Content;

/// <summary>
/// The music: three pieces in C major at 100 beats a minute, each 26 bars (62.4 s) of mallets over a light bass (in
/// the octave of C3, where laptop speakers still play it) and light percussion, so it reads on small speakers. Each
/// piece is two bars of chords, a first strain of eight bars, a second of eight, and the first again varied; its
/// melody is written from its chords by a seeded hand, so every start sounds the same. Two short layers at the same
/// tempo join over any piece: a shaker and rim while cooking, a sparkle of high notes once stars light. Notes that ring
/// past a piece's end go on from its start, so it loops without a seam. Kept at 16,000 samples a second:
/// nothing in it needs more, and a piece costs 2 MB.
/// </summary>
public static class MusicSynth
{
    /// <summary>Samples a second the music is made and kept at: it is low-passed at 7 kHz, so 16,000 carry all of it.</summary>
    public const int KeptRate = 16000;
    public const int PieceCount = 3;
    public const float Beat = 60f / 100f;
    public const float BarSeconds = 4 * Beat;
    public const int Bars = 26;
    private const int LayerBars = 2;

    // Chord roots as degrees of the C major scale (0 = C ... 6 = B), per bar of each strain.
    private static readonly Score[] Scores =
    [
        new([0, 4, 5, 3, 0, 3, 4, 0], [5, 3, 0, 4, 1, 4, 0, 0], [1f, 2.5f, 3f], Seed: 101, Density: 0.55f, Swing: false),
        new([0, 5, 1, 4, 2, 5, 1, 4], [3, 4, 2, 5, 1, 4, 0, 0], [0.5f, 1.5f, 2.5f, 3.5f], Seed: 202, Density: 0.5f, Swing: true),
        new([3, 0, 4, 5, 3, 0, 1, 4], [5, 2, 3, 0, 1, 3, 4, 0], [1f, 3f], Seed: 303, Density: 0.35f, Swing: false),
    ];

    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];

    private readonly record struct Score(int[] First, int[] Second, float[] ChordBeats, uint Seed, float Density, bool Swing);

    /// <summary>The frequency of scale degree <paramref name="degree"/> of C major in octave <paramref name="octave"/> (4 holds middle C).</summary>
    public static float Note(int degree, int octave)
    {
        var d = ((degree % 7) + 7) % 7;
        var o = octave + (int)MathF.Floor(degree / 7f);
        return 261.6256f * MathF.Pow(2f, (Major[d] + 12 * (o - 4)) / 12f);
    }

    /// <summary>Piece <paramref name="index"/> (0 to <see cref="PieceCount"/> - 1), at <see cref="KeptRate"/>.</summary>
    public static float[] Piece(int index)
    {
        var score = Scores[index];
        var length = (int)MathF.Round(Bars * BarSeconds * KeptRate);
        var s = new float[length];
        var random = new XorShift32(score.Seed);
        var melody = Melody(score, ref random);
        for (var bar = 0; bar < Bars; bar++)
        {
            var at = bar * BarSeconds;
            var root = RootOf(score, bar);
            Bass(s, at, root, bar, score);
            foreach (var beat in score.ChordBeats)
                for (var n = 0; n < 3; n++) Mallet(s, at + beat * Beat, Note(root + 2 * n, 4), 0.9f, 0.16f, decay: 4.5f, rate: KeptRate, wrap: true);
            if (bar >= 2) Percussion(s, at, bar, score, ref random);
        }
        foreach (var (time, frequency, seconds) in melody) Mallet(s, time, frequency, seconds, 0.3f, decay: 3.5f, rate: KeptRate, wrap: true);
        var shaped = HighPass(LowPass(s, 7000f, KeptRate), 90f, KeptRate);
        return Level(LimitLoop(Level(shaped, CueLoudness.Music, loop: true, rate: KeptRate, maxPeak: 2f)), CueLoudness.Music, loop: true, rate: KeptRate);
    }

    /// <summary>The cooking layer: a shaker on the sixteenths and a rim on two and four, two bars long.</summary>
    public static float[] CookingLayer()
    {
        var length = (int)MathF.Round(LayerBars * BarSeconds * KeptRate);
        var s = new float[length];
        var random = new XorShift32(404);
        for (var sixteenth = 0; sixteenth < LayerBars * 16; sixteenth++)
        {
            var accent = sixteenth % 4 == 2 ? 1f : sixteenth % 2 == 0 ? 0.55f : 0.35f;
            Shaker(s, sixteenth * Beat / 4f, accent * 0.5f, ref random);
            if (sixteenth % 8 == 4) Rim(s, sixteenth * Beat / 4f, 0.35f, ref random);
        }
        return Level(s, CueLoudness.MusicLayer, loop: true, rate: KeptRate);
    }

    /// <summary>The stars layer: a quiet sparkle of high pentatonic notes, two bars long, over any chord of the pieces.</summary>
    public static float[] StarsLayer()
    {
        var length = (int)MathF.Round(LayerBars * BarSeconds * KeptRate);
        var s = new float[length];
        int[] run = [0, 2, 4, 7, 9, 7, 4, 2, 4, 7, 9, 11, 9, 7, 4, 2];
        for (var i = 0; i < run.Length; i++)
        {
            var hz = 1046.5f * MathF.Pow(2f, (run[i] == 11 ? 12 : run[i]) / 12f);
            Mallet(s, i * Beat / 2f, hz, 0.6f, i % 4 == 0 ? 0.3f : 0.2f, decay: 6f, rate: KeptRate, wrap: true);
        }
        return Level(s, CueLoudness.MusicLayer, loop: true, rate: KeptRate);
    }

    private static int RootOf(Score score, int bar) => bar < 2 ? score.First[bar % 4] : ((bar - 2) / 8) switch
    {
        1 => score.Second[(bar - 2) % 8],
        _ => score.First[(bar - 2) % 8],
    };

    private static void Bass(float[] s, float at, int root, int bar, Score score)
    {
        var low = Note(root, 3);
        Tone(s, at, low, 1.4f * Beat, 0.34f, decay: 2.2f, overtones: 0.55f, attack: 0.008f, rate: KeptRate, wrap: true);
        Tone(s, at + 2f * Beat, Note(root + 4, 3), 1.2f * Beat, 0.26f, decay: 2.6f, overtones: 0.55f, attack: 0.008f, rate: KeptRate, wrap: true);
        // A pickup into the next bar every other bar, so the bass walks rather than thumps.
        if (bar % 2 == 1 || score.Swing)
            Tone(s, at + 3.5f * Beat, Note(root + 2, 3), 0.5f * Beat, 0.2f, decay: 4f, overtones: 0.5f, attack: 0.008f, rate: KeptRate, wrap: true);
    }

    private static void Percussion(float[] s, float at, int bar, Score score, ref XorShift32 random)
    {
        for (var eighth = 0; eighth < 8; eighth++)
        {
            var late = score.Swing && eighth % 2 == 1 ? Beat / 6f : 0f;
            Shaker(s, at + eighth * Beat / 2f + late, eighth % 2 == 0 ? 0.22f : 0.14f, ref random);
        }
        Rim(s, at + Beat, 0.22f, ref random);
        Rim(s, at + 3f * Beat, 0.22f, ref random);
        // A soft wooden thump on the one, pitched above the bass's reach.
        Tone(s, at, 210f, 0.12f, 0.22f, decay: 30f, overtones: 0.3f, attack: 0.002f, rate: KeptRate, wrap: true);
        if (bar % 4 == 3) Rim(s, at + 3.5f * Beat, 0.16f, ref random);
    }

    private static void Shaker(float[] s, float at, float amplitude, ref XorShift32 random)
    {
        var from = (int)(at * KeptRate);
        var count = (int)(0.045f * KeptRate);
        var last = 0f;
        for (var i = 0; i < count; i++)
        {
            var u = i / (float)count;
            var noise = 2f * random.NextUnit() - 1f;
            // The difference of successive noise samples: the top of the band, where a shaker lives.
            s[(from + i) % s.Length] += amplitude * (noise - last) * 0.5f * MathF.Min(1f, u * 10f) * (1f - u) * (1f - u);
            last = noise;
        }
    }

    private static void Rim(float[] s, float at, float amplitude, ref XorShift32 random)
    {
        Tone(s, at, 1720f, 0.05f, amplitude, decay: 90f, overtones: 0.25f, attack: 0.0008f, rate: KeptRate, wrap: true);
        Burst(s, at, 0.006f, amplitude * 0.5f, ref random, KeptRate, wrap: true);
    }

    // A melody from each bar's chord: notes on the eighths by the piece's density, chord tones on the strong ones, steps
    // between; the last strain repeats the first with its cadences changed.
    private static List<(float Time, float Frequency, float Seconds)> Melody(Score score, ref XorShift32 random)
    {
        var notes = new List<(float, float, float)>();
        var first = new List<(int Slot, int Degree)>();
        var previous = 7;
        for (var bar = 2; bar < 10; bar++) first.AddRange(Phrase(score, RootOf(score, bar), bar - 2, ref previous, ref random));
        var second = new List<(int Slot, int Degree)>();
        for (var bar = 10; bar < 18; bar++) second.AddRange(Phrase(score, RootOf(score, bar), bar - 10, ref previous, ref random));
        void Place(List<(int Slot, int Degree)> strain, int fromBar)
        {
            for (var i = 0; i < strain.Count; i++)
            {
                var (slot, degree) = strain[i];
                var next = i + 1 < strain.Count ? strain[i + 1].Slot : slot + 4;
                var swing = score.Swing && slot % 2 == 1 ? Beat / 6f : 0f;
                notes.Add((fromBar * BarSeconds + slot * Beat / 2f + swing, Note(degree, 5), MathF.Min(1.4f, (next - slot) * Beat / 2f + 0.4f)));
            }
        }
        Place(first, 2);
        Place(second, 10);
        var again = first.Select(n => n.Slot >= 7 * 8 ? (n.Slot, 7) : n).ToList();
        Place(again, 18);
        return notes;
    }

    private static IEnumerable<(int Slot, int Degree)> Phrase(Score score, int root, int barInStrain, ref int previous, ref XorShift32 random)
    {
        var bar = new List<(int, int)>();
        for (var eighth = 0; eighth < 8; eighth++)
        {
            var strong = eighth % 4 == 0;
            // Each second bar of four breathes: fewer notes, and none after its third beat.
            var breathe = barInStrain % 4 == 3 && eighth >= 5;
            if (breathe || random.NextUnit() > (strong ? score.Density + 0.3f : score.Density)) continue;
            var target = strong ? NearestChordTone(root, previous) : previous + (random.NextUnit() < 0.5f ? -1 : 1);
            previous = Math.Clamp(target, 2, 11);
            bar.Add((barInStrain * 8 + eighth, previous));
        }
        return bar;
    }

    private static int NearestChordTone(int root, int near)
    {
        var best = root;
        for (var octave = 0; octave < 3; octave++)
            for (var n = 0; n < 3; n++)
            {
                var candidate = root + 2 * n + 7 * octave;
                if (Math.Abs(candidate - near) < Math.Abs(best - near)) best = candidate;
            }
        return best;
    }
}
