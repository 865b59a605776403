using static Hotplate.Content.Synth;

namespace Hotplate.Content;

/// <summary>
/// The music loop: four bars of soft marimba over a round bass (C, A minor, F, G at 96 beats a minute). Notes that ring
/// past the end are folded back onto the start, so the loop has no seam.
/// </summary>
public static class MusicSynth
{
    private const float Beat = 60f / 96f;
    private const int Bars = 4;
    private static readonly float[][] Chords =
    [
        [261.63f, 329.63f, 392f],
        [220f, 261.63f, 329.63f],
        [174.61f, 220f, 261.63f],
        [196f, 246.94f, 293.66f],
    ];
    private static readonly float[] Bass = [65.41f, 55f, 87.31f, 98f];
    // One melody note per half beat, 0 for a rest; pentatonic, so it sits over every chord.
    private static readonly float[] Melody =
    [
        659.25f, 0, 783.99f, 0, 880f, 783.99f, 0, 659.25f,
        587.33f, 0, 659.25f, 0, 523.25f, 0, 0, 0,
        523.25f, 0, 587.33f, 659.25f, 0, 783.99f, 0, 659.25f,
        587.33f, 0, 0, 523.25f, 587.33f, 0, 0, 0,
    ];

    public static float[] Loop()
    {
        var length = (int)(Bars * 4 * Beat * Rate);
        var s = new float[length + Rate];
        for (var bar = 0; bar < Bars; bar++)
        {
            var at = bar * 4 * Beat;
            Tone(s, at, Bass[bar], 2f * Beat, 0.5f, decay: 1.6f, overtones: 0.35f, attack: 0.02f);
            Tone(s, at + 2f * Beat, Bass[bar], 2f * Beat, 0.4f, decay: 1.6f, overtones: 0.35f, attack: 0.02f);
            foreach (var beat in new[] { 1, 3 })
                foreach (var note in Chords[bar])
                    Tone(s, at + beat * Beat, note, 1.2f, 0.14f, decay: 3.5f, overtones: 0.1f, attack: 0.01f);
        }
        for (var i = 0; i < Melody.Length; i++)
            if (Melody[i] > 0f) Tone(s, i * Beat / 2f, Melody[i], 0.9f, 0.2f, decay: 4.5f, overtones: 0.25f, attack: 0.006f);
        var loop = new float[length];
        Array.Copy(s, loop, length);
        for (var i = length; i < s.Length; i++) loop[i - length] += s[i];
        return Normalize(LowPass(loop, 5000f), 0.3f);
    }
}
