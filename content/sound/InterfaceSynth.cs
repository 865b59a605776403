using static Hotplate.Content.Synth;

namespace Hotplate.Content;

/// <summary>
/// The game's answering sounds: ticks, the interface's presses, toggles and slider steps, chimes, the done note, coins,
/// the end stingers and the tactile haptic clicks. Everything tuned is in C major, the music's key.
/// </summary>
public static class InterfaceSynth
{
    private const float B3 = 246.94f, D4 = 293.66f, F4 = 349.23f, A4 = 440f;
    private const float C5 = 523.25f, E5 = 659.25f, G5 = 783.99f, A5 = 880f, C6 = 1046.5f, E6 = 1318.51f, G6 = 1567.98f;
    private const float C7 = 2093f, E7 = 2637.02f, G7 = 3135.96f, B7 = 3951.07f;

    /// <summary>Takes of a wooden tick, for picking a tray.</summary>
    public static float[][] TrayTicks() =>
        [Click(0.06f, 1400f, 60f, 0.6f), Click(0.06f, 1530f, 65f, 0.55f), Click(0.055f, 1300f, 58f, 0.65f), Click(0.06f, 1650f, 70f, 0.5f)];

    /// <summary>Takes of a finger going down on a button: short and soft.</summary>
    public static float[][] UiPresses() => [Click(0.035f, 1700f, 110f, 0.2f), Click(0.035f, 1820f, 115f, 0.2f), Click(0.035f, 1600f, 105f, 0.25f)];

    /// <summary>Takes of a button let go: a little brighter than the press, so the two read as down and up.</summary>
    public static float[][] UiReleases() => [Click(0.04f, 2300f, 95f, 0.2f), Click(0.04f, 2450f, 100f, 0.18f), Click(0.04f, 2180f, 90f, 0.22f)];

    /// <summary>A switch turned on: two quick notes stepping up a fourth.</summary>
    public static float[] ToggleOn() => TwoNotes(G6, C7);

    /// <summary>A switch turned off: the same two notes stepping down.</summary>
    public static float[] ToggleOff() => TwoNotes(C7, G6);

    /// <summary>A volume bar's step: a tiny tick, which moving the effects volume also plays at the new level.</summary>
    public static float[] SliderTick() => Click(0.03f, 2637f, 140f, 0.1f);

    /// <summary>A bell for a lit star; the cue is played higher for each further star.</summary>
    public static float[] StarChime()
    {
        var s = Buffer(0.9f);
        Tone(s, 0f, C6, 0.9f, 1f, decay: 4.5f, overtones: 0.15f);
        Tone(s, 0f, C6 * 2.76f, 0.3f, 0.25f, decay: 14f, overtones: 0f);
        return SoftEdges(s, outSeconds: 0.1f);
    }

    /// <summary>
    /// A piece done: a short woody mallet on G5 with a soft tick, not a bell, so it never passes for a star's chime;
    /// played up the scale as pieces finish one after another.
    /// </summary>
    public static float[] DoneNote()
    {
        var s = Buffer(0.3f);
        Mallet(s, 0f, G5, 0.3f, 1f, decay: 14f);
        Tone(s, 0f, G5 * 3f, 0.04f, 0.15f, decay: 90f, overtones: 0f, attack: 0.0008f);
        return SoftEdges(s, outSeconds: 0.05f);
    }

    /// <summary>Takes of a coin landing, each on a note of the key's E minor chord (E7, G7, B7), its fundamental the strongest partial.</summary>
    public static float[][] CoinClinks() => [Coin(E7), Coin(G7), Coin(B7)];

    /// <summary>A won level: a rising mallet arpeggio that lands on a warm C major chord with a bell on top.</summary>
    public static float[] WinFlourish()
    {
        var s = Buffer(1.8f);
        float[] run = [C5, E5, G5, C6, E6];
        for (var i = 0; i < run.Length; i++) Mallet(s, 0.075f * i, run[i], 0.6f, 0.6f, decay: 6f);
        foreach (var note in new[] { C5, E5, G5, C6 }) Tone(s, 0.4f, note, 1.35f, 0.3f, decay: 2.5f, overtones: 0.2f);
        Tone(s, 0.4f, G6, 1.2f, 0.18f, decay: 3f, overtones: 0f);
        return SoftEdges(s, outSeconds: 0.25f);
    }

    /// <summary>A lost level: falling notes to a soft D minor, more a shrug than a buzzer.</summary>
    public static float[] LoseSting()
    {
        var s = Buffer(1.4f);
        Mallet(s, 0f, A5, 0.5f, 0.5f, decay: 5f);
        Mallet(s, 0.2f, F4 * 2f, 0.5f, 0.5f, decay: 5f);
        Tone(s, 0.4f, D4 * 2f, 0.95f, 0.5f, decay: 3f, overtones: 0.2f);
        Tone(s, 0.4f, A4, 0.95f, 0.35f, decay: 3f, overtones: 0.15f);
        Tone(s, 0.4f, F4, 0.95f, 0.3f, decay: 3f, overtones: 0.1f);
        Tone(s, 0.4f, B3 * 2f, 0.95f, 0.12f, decay: 3f, overtones: 0.1f);
        return SoftEdges(s, outSeconds: 0.25f);
    }

    // The haptic clicks stand in for a phone's pulses: very short, quiet and low, felt more than heard.
    public static float[] HapticSelection() => Click(0.02f, 900f, 220f, 0.4f);
    public static float[] HapticLight() => Click(0.025f, 600f, 180f, 0.4f);
    public static float[] HapticMedium() => Click(0.035f, 320f, 120f, 0.4f);
    public static float[] HapticHeavy() => Click(0.05f, 240f, 80f, 0.4f);

    public static float[] HapticSuccess()
    {
        var s = Buffer(0.11f);
        Add(s, HapticLight());
        Add(s, HapticMedium(), 1f, 0.06f);
        return SoftEdges(s);
    }

    public static float[] HapticWarning()
    {
        var s = Buffer(0.14f);
        Add(s, HapticHeavy());
        Add(s, HapticHeavy(), 0.8f, 0.08f);
        return SoftEdges(s);
    }

    private static float[] Coin(float hz)
    {
        var s = Buffer(0.3f);
        Tone(s, 0f, hz, 0.3f, 1f, decay: 14f, overtones: 0f, attack: 0.001f);
        // A struck disc's partials are not harmonic; they sit well under the fundamental, which names the note.
        Tone(s, 0f, hz * 2.32f, 0.15f, 0.3f, decay: 28f, overtones: 0f, attack: 0.001f);
        Tone(s, 0f, hz * 1.5f, 0.2f, 0.25f, decay: 22f, overtones: 0f, attack: 0.001f);
        return SoftEdges(s, outSeconds: 0.06f);
    }

    private static float[] TwoNotes(float first, float second)
    {
        var s = Buffer(0.16f);
        Mallet(s, 0f, first, 0.08f, 0.6f, decay: 30f);
        Mallet(s, 0.055f, second, 0.1f, 0.7f, decay: 28f);
        return SoftEdges(s);
    }

    private static float[] Click(float seconds, float hz, float decay, float overtones)
    {
        var s = Buffer(seconds);
        Tone(s, 0f, hz, seconds, 1f, decay: decay, overtones: overtones, attack: 0.0015f);
        return SoftEdges(s, 0.0015f, 0.006f);
    }
}
