using Hearth;
using static Hotplate.Content.Synth;

namespace Hotplate.Content;

/// <summary>
/// The sounds of the kitchen itself: sizzle, boil and bubbles, plops, the whoosh, the refusal and the ignition. Each
/// sits above 200 Hz where it matters, so laptop speakers, which give little below that, still carry it. Cues heard
/// often come in several takes (variants), made from the same recipe with other sizes and seeds.
/// </summary>
public static class KitchenSynth
{
    private const float SizzleSeconds = 5f;
    private const float BoilSeconds = 5f;
    private const float LoopOverlap = 0.3f;

    /// <summary>
    /// Fat on a hot plate: crackles (bursts of half a millisecond to three, some thirty a second, of every size) over a
    /// darker hiss, a seamless five-second loop that each cook starts at a random point.
    /// </summary>
    public static float[] Sizzle()
    {
        var length = SizzleSeconds + LoopOverlap;
        var hiss = HighPass(Darken(Noise(length, 11), 9000f), 1500f);
        var wander = new XorShift32(14);
        var swell = 1f;
        for (var i = 0; i < hiss.Length; i++)
        {
            // The hiss breathes with the fat: a slow random drift of loudness rather than a steady wash.
            if (i % 2205 == 0) swell = 0.7f + 0.3f * wander.NextUnit();
            hiss[i] *= swell;
        }
        var crackle = Buffer(length);
        var random = new XorShift32(12);
        for (var at = 0.01f; at < length - 0.01f; at += 0.012f + 0.045f * random.NextUnit())
        {
            // Most crackles small, a few big: sizes spread over some 20 dB.
            var size = MathF.Pow(random.NextUnit(), 2.5f);
            Burst(crackle, at, 0.0005f + 0.0025f * random.NextUnit(), 0.25f + 2.2f * size, ref random);
        }
        HighPass(HighPass(LowPass(crackle, 7000f), 900f), 900f);
        return Seamless(Add(hiss, crackle, 1f), LoopOverlap);
    }

    /// <summary>
    /// A rolling boil: water moving (the rumble under 120 Hz cut away), bubbles rising and popping as short rising
    /// resonances, and a little steam; a seamless five-second loop.
    /// </summary>
    public static float[] Boil()
    {
        var length = BoilSeconds + LoopOverlap;
        var water = HighPass(HighPass(Darken(Noise(length, 21), 700f), 120f), 120f);
        for (var i = 0; i < water.Length; i++) water[i] *= 0.75f + 0.25f * MathF.Sin(MathF.Tau * 2.3f * i / Rate);
        var bubbles = Buffer(length);
        var random = new XorShift32(22);
        for (var at = 0.02f; at < length - 0.1f; at += 0.04f + 0.12f * random.NextUnit())
            Bubble(bubbles, at, 280f + 520f * random.NextUnit(), 0.03f + 0.05f * random.NextUnit(), 0.4f + 0.6f * random.NextUnit());
        var steam = HighPass(HighPass(Darken(Noise(length, 23), 8000f), 3000f), 3000f);
        Add(water, Normalize(bubbles, 1f), 0.55f);
        Add(water, steam, 0.25f);
        return Seamless(water, LoopOverlap);
    }

    /// <summary>Takes of one bubble breaking the surface: a quick rising blip, each from its own pitch.</summary>
    public static float[][] BubblePops() =>
    [
        Pop(420f, 0.06f, 1.9f), Pop(520f, 0.05f, 1.7f), Pop(610f, 0.045f, 2.1f), Pop(360f, 0.07f, 1.8f), Pop(700f, 0.04f, 1.6f),
    ];

    /// <summary>Takes of a piece set on a grill: a short, rounded drop in pitch, a soft contact and a hiss as it meets the heat.</summary>
    public static float[][] GrillPlops() =>
    [
        GrillPlop(640f, 230f, 31), GrillPlop(560f, 210f, 32), GrillPlop(720f, 260f, 33), GrillPlop(600f, 240f, 34),
    ];

    /// <summary>Takes of a piece dropped into a pot: a rounder bloop with a rising resonance and a splash.</summary>
    public static float[][] PotPlops() =>
    [
        PotPlop(300f, 35), PotPlop(340f, 36), PotPlop(270f, 37), PotPlop(380f, 38),
    ];

    /// <summary>Takes of a piece taken back: filtered air rising and falling.</summary>
    public static float[][] Whooshes() => [Whoosh(41, 2400f, 0.28f), Whoosh(42, 2900f, 0.24f), Whoosh(43, 2100f, 0.32f)];

    /// <summary>
    /// Takes of a pot that will not open: a dull bump with its weight near 200 Hz and a short knock of 1 to 2 kHz on
    /// top, twice, so even a small speaker says "no".
    /// </summary>
    public static float[][] RefusalBumps() =>
    [
        RefusalBump(196f, 1500f, 51), RefusalBump(208f, 1750f, 52), RefusalBump(186f, 1300f, 53),
    ];

    /// <summary>The burner catching: a soft click, then a breathy whoomp of flame.</summary>
    public static float[] CookIgnition()
    {
        var s = Buffer(0.7f);
        Tone(s, 0f, 2400f, 0.02f, 0.3f, decay: 200f, overtones: 0f);
        var flame = HighPass(Darken(Noise(0.65f, 61), 1400f), 200f);
        Shape(flame, u => MathF.Min(1f, u * 8f) * MathF.Exp(-3.5f * u));
        Add(s, Normalize(flame, 0.8f), 1f, 0.03f);
        Sweep(s, 0.03f, 260f, 170f, 0.4f, 0.3f);
        return SoftEdges(s, outSeconds: 0.08f);
    }

    private static float[] Pop(float hz, float seconds, float rise)
    {
        var s = Buffer(seconds + 0.01f);
        Bubble(s, 0.002f, hz, seconds, 1f, rise);
        return SoftEdges(s);
    }

    private static float[] GrillPlop(float fromHz, float toHz, uint seed)
    {
        var s = Buffer(0.16f);
        Sweep(s, 0f, fromHz, toHz, 0.11f, 1f);
        // Two poles, so the contact stays a thud: one leaves enough hiss above it to tick on every piece of a drag.
        Add(s, Shape(HighPass(Darken(Noise(0.03f, seed), 900f), 200f), u => 1f - u), 1.2f);
        var hiss = HighPass(Darken(Noise(0.12f, seed + 100), 7000f), 2000f);
        Shape(hiss, u => MathF.Min(1f, u * 6f) * (1f - u) * (1f - u));
        Add(s, hiss, 0.25f, 0.03f);
        return SoftEdges(s);
    }

    private static float[] PotPlop(float hz, uint seed)
    {
        var s = Buffer(0.2f);
        Bubble(s, 0f, hz, 0.14f, 1f, rise: 2.2f);
        var splash = HighPass(Darken(Noise(0.1f, seed), 5000f), 800f);
        Shape(splash, u => MathF.Min(1f, u * 10f) * MathF.Exp(-5f * u));
        Add(s, splash, 0.35f, 0.02f);
        return SoftEdges(s);
    }

    private static float[] Whoosh(uint seed, float top, float seconds)
    {
        var s = HighPass(LowPass(Noise(seconds, seed), top), 300f);
        Shape(s, u => MathF.Pow(MathF.Sin(MathF.PI * u), 2f) * (1f - 0.5f * u));
        return SoftEdges(s);
    }

    private static float[] RefusalBump(float hz, float knockHz, uint seed)
    {
        var s = Buffer(0.28f);
        var random = new XorShift32(seed);
        for (var k = 0; k < 2; k++)
        {
            var at = 0.13f * k;
            Tone(s, at, hz * (k == 0 ? 1f : 0.94f), 0.13f, k == 0 ? 1f : 0.85f, decay: 26f, overtones: 0.45f, attack: 0.002f);
            Tone(s, at, knockHz, 0.03f, 0.35f, decay: 140f, overtones: 0.2f, attack: 0.0008f);
            Burst(s, at, 0.004f, 0.18f, ref random);
        }
        return SoftEdges(HighPass(s, 120f));
    }
}
