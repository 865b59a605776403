using static Hotplate.Content.Synth;

namespace Hotplate.Content;

/// <summary>The game's answering sounds: ticks, clicks, chimes, coins, the end stingers and the tactile haptic clicks.</summary>
public static class InterfaceSynth
{
    // C major, for chimes and stingers that sit with the music.
    private const float C5 = 523.25f, E5 = 659.25f, G5 = 783.99f, C6 = 1046.5f, A4 = 440f, F4 = 349.23f, D4 = 293.66f, B3 = 246.94f;

    /// <summary>A wooden tick, for picking a tray.</summary>
    public static float[] TrayTick() => Click(0.06f, 1400f, 60f, 0.35f, overtones: 0.6f);

    /// <summary>A light button click.</summary>
    public static float[] UiClick() => Click(0.04f, 1900f, 90f, 0.25f, overtones: 0.2f);

    /// <summary>A bell for a lit star; the cue is played higher for each further star.</summary>
    public static float[] StarChime()
    {
        var s = Buffer(0.9f);
        Tone(s, 0f, C6, 0.9f, 1f, decay: 4.5f, overtones: 0.15f);
        Tone(s, 0f, C6 * 2.76f, 0.3f, 0.25f, decay: 14f, overtones: 0f);
        return Normalize(SoftEdges(s, outSeconds: 0.1f), 0.28f);
    }

    /// <summary>A piece done: a short, soft bell, played up the scale as pieces finish one after another.</summary>
    public static float[] DoneNote()
    {
        var s = Buffer(0.35f);
        Tone(s, 0f, C6, 0.35f, 1f, decay: 11f, overtones: 0.1f, attack: 0.003f);
        Tone(s, 0f, C6 * 3.01f, 0.12f, 0.18f, decay: 30f, overtones: 0f);
        return Normalize(SoftEdges(s, outSeconds: 0.06f), 0.16f);
    }

    /// <summary>A coin landing: two bright, inharmonic partials.</summary>
    public static float[] CoinClink()
    {
        var s = Buffer(0.25f);
        Tone(s, 0f, 2637f, 0.25f, 1f, decay: 18f, overtones: 0f);
        Tone(s, 0f, 3951f, 0.18f, 0.6f, decay: 24f, overtones: 0f);
        return Normalize(SoftEdges(s, outSeconds: 0.05f), 0.28f);
    }

    /// <summary>A won level: a rising arpeggio that lands on a warm chord.</summary>
    public static float[] WinFlourish()
    {
        var s = Buffer(1.6f);
        float[] run = [C5, E5, G5, C6];
        for (var i = 0; i < run.Length; i++) Tone(s, 0.09f * i, run[i], 0.5f, 0.6f, decay: 6f, overtones: 0.25f);
        foreach (var note in new[] { C5, E5, G5 }) Tone(s, 0.4f, note, 1.2f, 0.35f, decay: 2.5f, overtones: 0.2f);
        return Normalize(SoftEdges(s, outSeconds: 0.2f), 0.45f);
    }

    /// <summary>A lost level: two gentle falling notes, more a shrug than a buzzer.</summary>
    public static float[] LoseSting()
    {
        var s = Buffer(1.2f);
        Tone(s, 0f, A4, 0.5f, 0.6f, decay: 4f, overtones: 0.2f);
        Tone(s, 0.22f, F4, 0.5f, 0.6f, decay: 4f, overtones: 0.2f);
        Tone(s, 0.44f, D4, 0.75f, 0.6f, decay: 3f, overtones: 0.2f);
        Tone(s, 0.44f, B3, 0.75f, 0.3f, decay: 3f, overtones: 0.1f);
        return Normalize(SoftEdges(s, outSeconds: 0.2f), 0.38f);
    }

    // The haptic clicks stand in for a phone's pulses: very short, quiet and low, felt more than heard.
    public static float[] HapticSelection() => Click(0.02f, 900f, 220f, 0.1f);
    public static float[] HapticLight() => Click(0.025f, 600f, 180f, 0.12f);
    public static float[] HapticMedium() => Click(0.035f, 320f, 120f, 0.15f);
    public static float[] HapticHeavy() => Click(0.05f, 160f, 80f, 0.18f);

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

    private static float[] Click(float seconds, float hz, float decay, float peak, float overtones = 0.4f)
    {
        var s = Buffer(seconds);
        Tone(s, 0f, hz, seconds, 1f, decay: decay, overtones: overtones, attack: 0.0015f);
        return Normalize(SoftEdges(s, 0.0015f, 0.006f), peak);
    }
}
