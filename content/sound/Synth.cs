using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The building blocks of the sound bank: buffers, tones, noise, filters and envelopes. Everything is computed from a
/// fixed seed, so the bank sounds the same on every start and its tests can rely on its levels.
/// </summary>
public static class Synth
{
    public const int Rate = SoundClip.SampleRate;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>
    /// Adds a decaying tone at <paramref name="start"/> seconds: a sine with a few overtones, a soft attack and an
    /// exponential decay; <paramref name="rate"/> is the samples a second of <paramref name="into"/>.
    /// </summary>
    public static void Tone(float[] into, float start, float frequency, float seconds, float amplitude, float decay = 6f,
        float overtones = 0.3f, float attack = 0.004f, int rate = Rate)
    {
        var from = (int)(start * rate);
        var count = Math.Min((int)(seconds * rate), into.Length - from);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)rate;
            var phase = MathF.Tau * frequency * t;
            var wave = MathF.Sin(phase) + overtones * MathF.Sin(2f * phase) + overtones * 0.4f * MathF.Sin(3f * phase);
            into[from + i] += amplitude * wave * Attack(t, attack) * MathF.Exp(-decay * t) * Release(count - i);
        }
    }

    /// <summary>Adds a sine whose frequency slides from <paramref name="fromHz"/> to <paramref name="toHz"/>, under a smooth bell of loudness.</summary>
    public static void Sweep(float[] into, float start, float fromHz, float toHz, float seconds, float amplitude)
    {
        var from = (int)(start * Rate);
        var count = Math.Min((int)(seconds * Rate), into.Length - from);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var u = i / (float)count;
            phase += MathF.Tau * (fromHz + (toHz - fromHz) * u) / Rate;
            into[from + i] += amplitude * MathF.Sin(phase) * Bell(u);
        }
    }

    /// <summary>White noise from a fixed seed.</summary>
    public static float[] Noise(float seconds, uint seed)
    {
        var samples = Buffer(seconds);
        var random = new XorShift32(seed | 1u);
        for (var i = 0; i < samples.Length; i++) samples[i] = random.NextUnit() * 2f - 1f;
        return samples;
    }

    /// <summary>One-pole low-pass at <paramref name="hz"/>, in place, for samples at <paramref name="rate"/> a second.</summary>
    public static float[] LowPass(float[] s, float hz, int rate = Rate)
    {
        var a = 1f - MathF.Exp(-MathF.Tau * hz / rate);
        var y = 0f;
        for (var i = 0; i < s.Length; i++) s[i] = y += a * (s[i] - y);
        return s;
    }

    /// <summary>One-pole high-pass at <paramref name="hz"/>, in place.</summary>
    public static float[] HighPass(float[] s, float hz)
    {
        var a = 1f - MathF.Exp(-MathF.Tau * hz / Rate);
        var low = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            low += a * (s[i] - low);
            s[i] -= low;
        }
        return s;
    }

    /// <summary>Multiplies by a loudness curve over the whole clip (0 to 1 along it).</summary>
    public static float[] Shape(float[] s, Func<float, float> loudness)
    {
        for (var i = 0; i < s.Length; i++) s[i] *= loudness(i / (float)s.Length);
        return s;
    }

    /// <summary>Raised-cosine fades at both ends, so the clip starts and ends at silence without a click.</summary>
    public static float[] SoftEdges(float[] s, float inSeconds = 0.003f, float outSeconds = 0.02f)
    {
        var fadeIn = Math.Min((int)(inSeconds * Rate), s.Length / 2);
        var fadeOut = Math.Min((int)(outSeconds * Rate), s.Length / 2);
        for (var i = 0; i < fadeIn; i++) s[i] *= Smooth(i / (float)fadeIn);
        for (var i = 0; i < fadeOut; i++) s[s.Length - 1 - i] *= Smooth(i / (float)fadeOut);
        return s;
    }

    /// <summary>Scales the clip so that its largest sample is <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] s, float peak)
    {
        var most = 0f;
        foreach (var v in s) most = MathF.Max(most, MathF.Abs(v));
        if (most > 0f) for (var i = 0; i < s.Length; i++) s[i] *= peak / most;
        return s;
    }

    /// <summary>
    /// Makes a seamless loop: the last <paramref name="seconds"/> are cross-faded into the start and cut off, so the
    /// end runs straight into the beginning.
    /// </summary>
    public static float[] Seamless(float[] s, float seconds)
    {
        var overlap = (int)(seconds * Rate);
        var loop = new float[s.Length - overlap];
        Array.Copy(s, loop, loop.Length);
        for (var i = 0; i < overlap; i++)
        {
            var u = Smooth(i / (float)overlap);
            loop[i] = loop[i] * u + s[loop.Length + i] * (1f - u);
        }
        return loop;
    }

    public static float[] Add(float[] into, float[] other, float gain = 1f, float start = 0f)
    {
        var from = (int)(start * Rate);
        for (var i = 0; i < other.Length && from + i < into.Length; i++) into[from + i] += other[i] * gain;
        return into;
    }

    private static float Attack(float t, float seconds) => t >= seconds ? 1f : Smooth(t / seconds);

    // The last few milliseconds of a tone fade to nothing, so a tone cut by its length does not click.
    private static float Release(int samplesLeft) => samplesLeft >= 220 ? 1f : Smooth(samplesLeft / 220f);

    private static float Smooth(float u) => 0.5f - 0.5f * MathF.Cos(MathF.PI * Math.Clamp(u, 0f, 1f));

    private static float Bell(float u) => MathF.Sin(MathF.PI * u) * MathF.Sin(MathF.PI * u);
}
