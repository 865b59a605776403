using static Hotplate.Content.Synth;

namespace Hotplate.Content;

/// <summary>
/// The music loop: soft marimba over a round bass at 96 beats a minute, eight bars in two halves, so a long session
/// hears a phrase and its answer rather than one short figure over and over. The first half goes C, A minor, F, G with
/// the chords on the off-beats; the second F, G, E minor, G with a pushed chord rhythm, a walking bass and a higher
/// melody, and its G leads back into the C at the top. Notes that ring past the end are folded back onto the start, so
/// the loop has no seam. Made and kept at half the mix's rate: nothing in it is high, and it costs what a loop of half
/// the length would.
/// </summary>
public static class MusicSynth
{
    public const int KeptRate = Rate / 2;
    private const float Beat = 60f / 96f;
    private const int Bars = 8;
    private const float C3 = 130.81f, D3 = 146.83f, E3 = 164.81f, F3 = 174.61f, G3 = 196f, A3 = 220f, B3 = 246.94f;
    private const float C4 = 261.63f, D4 = 293.66f, E4 = 329.63f;
    private const float D5 = 587.33f, E5 = 659.25f, G5 = 783.99f, A5 = 880f, C5 = 523.25f, C6 = 1046.5f;
    private static readonly float[][] Chords =
    [
        [C4, E4, G3 * 2f], [A3, C4, E4], [F3, A3, C4], [G3, B3, D4],
        [F3, A3, C4], [G3, B3, D4], [E3, G3, B3], [G3, B3, D4],
    ];
    private static readonly float[] Bass = [C3 / 2f, A3 / 4f, F3 / 2f, G3 / 2f, F3 / 2f, G3 / 2f, E3 / 2f, G3 / 2f];
    // Off-beats in the first half; a pushed rhythm (the and of two) in the second.
    private static readonly float[][] ChordBeats = [[1f, 3f], [1f, 2.5f, 3f]];
    // One melody note per half beat, 0 for a rest; pentatonic, so it sits over every chord.
    private static readonly float[] Melody =
    [
        E5, 0, G5, 0, A5, G5, 0, E5,
        D5, 0, E5, 0, C5, 0, 0, 0,
        C5, 0, D5, E5, 0, G5, 0, E5,
        D5, 0, 0, C5, D5, 0, 0, 0,
        A5, 0, C6, 0, A5, G5, 0, 0,
        G5, 0, A5, G5, 0, E5, 0, D5,
        E5, 0, G5, 0, E5, 0, D5, E5,
        D5, 0, E5, 0, D5, 0, 0, 0,
    ];

    public static float[] Loop()
    {
        var length = (int)(Bars * 4 * Beat * KeptRate);
        var s = new float[length + KeptRate];
        for (var bar = 0; bar < Bars; bar++)
        {
            var at = bar * 4 * Beat;
            var answer = bar >= Bars / 2;
            Tone(s, at, Bass[bar], 2f * Beat, 0.5f, decay: 1.6f, overtones: 0.35f, attack: 0.02f, rate: KeptRate);
            if (answer)
            {
                // Walking: root, fifth, root an octave up, fifth.
                Tone(s, at + Beat, Bass[bar] * 1.5f, Beat, 0.3f, decay: 2.5f, overtones: 0.35f, attack: 0.02f, rate: KeptRate);
                Tone(s, at + 2f * Beat, Bass[bar] * 2f, Beat, 0.32f, decay: 2.5f, overtones: 0.35f, attack: 0.02f, rate: KeptRate);
                Tone(s, at + 3f * Beat, Bass[bar] * 1.5f, Beat, 0.3f, decay: 2.5f, overtones: 0.35f, attack: 0.02f, rate: KeptRate);
            }
            else Tone(s, at + 2f * Beat, Bass[bar], 2f * Beat, 0.4f, decay: 1.6f, overtones: 0.35f, attack: 0.02f, rate: KeptRate);
            foreach (var beat in ChordBeats[answer ? 1 : 0])
                foreach (var note in Chords[bar])
                    Tone(s, at + beat * Beat, note, 1.2f, answer ? 0.11f : 0.14f, decay: 3.5f, overtones: 0.1f, attack: 0.01f, rate: KeptRate);
        }
        for (var i = 0; i < Melody.Length; i++)
            if (Melody[i] > 0f) Tone(s, i * Beat / 2f, Melody[i], 0.9f, 0.2f, decay: 4.5f, overtones: 0.25f, attack: 0.006f, rate: KeptRate);
        var loop = new float[length];
        Array.Copy(s, loop, length);
        for (var i = length; i < s.Length; i++) loop[i - length] += s[i];
        return Normalize(LowPass(loop, 5000f, KeptRate), 0.3f);
    }
}
