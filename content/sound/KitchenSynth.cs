using static Hotplate.Content.Synth;

namespace Hotplate.Content;

/// <summary>The sounds of the kitchen itself: sizzle, boil and bubbles, plops, the whoosh, the refusal and the ignition.</summary>
public static class KitchenSynth
{
    /// <summary>Fat on a hot plate: bright hiss with a thin crackle, a seamless two-second loop.</summary>
    public static float[] Sizzle()
    {
        var hiss = HighPass(LowPass(LowPass(Noise(2.25f, 11), 6000f), 8000f), 1800f);
        var crackle = Noise(2.25f, 12);
        var pops = Noise(2.25f, 13);
        for (var i = 0; i < crackle.Length; i++)
            crackle[i] = pops[i] > 0.9985f ? crackle[i] * 4f : crackle[i] * 0.02f;
        HighPass(LowPass(crackle, 5000f), 1200f);
        // A slow swell, so the loop breathes like real fat instead of droning.
        for (var i = 0; i < hiss.Length; i++) hiss[i] *= 0.75f + 0.25f * MathF.Sin(MathF.Tau * 1.7f * i / Rate);
        return Normalize(Seamless(Add(hiss, crackle, 0.6f), 0.25f), 0.3f);
    }

    /// <summary>A rolling boil: low rumbling water with soft bubbles, a seamless two-second loop.</summary>
    public static float[] Boil()
    {
        var rumble = LowPass(LowPass(Noise(2.25f, 21), 380f), 600f);
        for (var i = 0; i < rumble.Length; i++) rumble[i] *= 0.7f + 0.3f * MathF.Sin(MathF.Tau * 3.1f * i / Rate);
        var bubbles = Buffer(2.25f);
        var at = 0.05f;
        for (var n = 0; at < 2.1f; n++, at += 0.09f + 0.05f * ((n * 7) % 5))
            Sweep(bubbles, at, 260f + 60f * ((n * 3) % 7), 520f + 80f * ((n * 5) % 4), 0.05f, 0.25f);
        return Normalize(Seamless(Add(Normalize(rumble, 0.5f), bubbles), 0.25f), 0.25f);
    }

    /// <summary>One bubble breaking the surface: a quick upward blip.</summary>
    public static float[] BubblePop()
    {
        var s = Buffer(0.07f);
        Sweep(s, 0f, 380f, 900f, 0.07f, 1f);
        return Normalize(SoftEdges(s), 0.22f);
    }

    /// <summary>A piece set down: a soft, rounded drop in pitch with a tiny thud.</summary>
    public static float[] Plop()
    {
        var s = Buffer(0.12f);
        Sweep(s, 0f, 520f, 170f, 0.11f, 1f);
        // Two poles, so the thud stays a thud: one leaves enough hiss above it to tick on every piece of a drag.
        Add(s, Shape(LowPass(LowPass(Noise(0.03f, 31), 700f), 700f), u => 1f - u), 1.2f);
        return Normalize(SoftEdges(s), 0.3f);
    }

    /// <summary>A piece taken back: filtered air rising and falling.</summary>
    public static float[] Whoosh()
    {
        var s = HighPass(LowPass(Noise(0.28f, 41), 2400f), 300f);
        Shape(s, u => MathF.Pow(MathF.Sin(MathF.PI * u), 2f) * (1f - 0.5f * u));
        return Normalize(SoftEdges(s), 0.25f);
    }

    /// <summary>A pot that will not open: a dull, low double knock.</summary>
    public static float[] RefusalBump()
    {
        var s = Buffer(0.26f);
        Tone(s, 0f, 110f, 0.12f, 1f, decay: 30f, overtones: 0.5f);
        Tone(s, 0.12f, 92f, 0.13f, 0.9f, decay: 30f, overtones: 0.5f);
        return Normalize(SoftEdges(s), 0.42f);
    }

    /// <summary>The burner catching: a soft click, then a breathy whoomp of flame.</summary>
    public static float[] CookIgnition()
    {
        var s = Buffer(0.7f);
        Tone(s, 0f, 2400f, 0.02f, 0.3f, decay: 200f, overtones: 0f);
        var flame = LowPass(LowPass(Noise(0.65f, 51), 900f), 1400f);
        Shape(flame, u => MathF.Min(1f, u * 8f) * MathF.Exp(-3.5f * u));
        Add(s, Normalize(flame, 0.8f), 1f, 0.03f);
        Sweep(s, 0.03f, 90f, 60f, 0.4f, 0.35f);
        return Normalize(SoftEdges(s, outSeconds: 0.08f), 0.45f);
    }
}
