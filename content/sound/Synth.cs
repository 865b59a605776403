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
        float overtones = 0.3f, float attack = 0.004f, int rate = Rate, bool wrap = false)
    {
        var from = (int)(start * rate);
        var count = Span(into, from, seconds, rate, wrap);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)rate;
            var phase = MathF.Tau * frequency * t;
            var wave = MathF.Sin(phase) + overtones * MathF.Sin(2f * phase) + overtones * 0.4f * MathF.Sin(3f * phase);
            into[At(into, from + i)] += amplitude * wave * Attack(t, attack) * MathF.Exp(-decay * t) * Release(count - i);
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

    /// <summary>One-pole high-pass at <paramref name="hz"/>, in place, for samples at <paramref name="rate"/> a second.</summary>
    public static float[] HighPass(float[] s, float hz, int rate = Rate)
    {
        var a = 1f - MathF.Exp(-MathF.Tau * hz / rate);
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
    /// Makes a seamless loop of noise-like sound: the last <paramref name="seconds"/> are cross-faded into the start
    /// and cut off, so the end runs straight into the beginning. The fade keeps the power, not the gain, constant: two
    /// unrelated noises summed at half gain each would dip 3 dB in the middle of every seam.
    /// </summary>
    public static float[] Seamless(float[] s, float seconds)
    {
        var overlap = (int)(seconds * Rate);
        var loop = new float[s.Length - overlap];
        Array.Copy(s, loop, loop.Length);
        for (var i = 0; i < overlap; i++)
        {
            var angle = MathF.PI / 2f * i / overlap;
            loop[i] = loop[i] * MathF.Sin(angle) + s[loop.Length + i] * MathF.Cos(angle);
        }
        return loop;
    }

    public static float[] Add(float[] into, float[] other, float gain = 1f, float start = 0f)
    {
        var from = (int)(start * Rate);
        for (var i = 0; i < other.Length && from + i < into.Length; i++) into[from + i] += other[i] * gain;
        return into;
    }

    /// <summary>
    /// Adds a struck bar (a mallet on wood or metal): the fundamental and its fourth and tenth partials, the upper
    /// ones dying fast, under a sharp attack. The partials carry the note on small speakers where the fundamental is lost.
    /// </summary>
    public static void Mallet(float[] into, float start, float frequency, float seconds, float amplitude, float decay = 5f, int rate = Rate,
        bool wrap = false)
    {
        var from = (int)(start * rate);
        var count = Span(into, from, seconds, rate, wrap);
        var nyquist = rate / 2f;
        var fourth = frequency * 4f < nyquist * 0.9f ? 0.35f : 0f;
        var tenth = frequency * 10f < nyquist * 0.9f ? 0.12f : 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)rate;
            var phase = MathF.Tau * frequency * t;
            var wave = MathF.Sin(phase) * MathF.Exp(-decay * t)
                + fourth * MathF.Sin(4f * phase) * MathF.Exp(-decay * 4f * t)
                + tenth * MathF.Sin(10f * phase) * MathF.Exp(-decay * 9f * t);
            into[At(into, from + i)] += amplitude * wave * Attack(t, 0.002f) * Release(count - i);
        }
    }

    /// <summary>
    /// Adds a short burst of noise shaped by a fast decay; <paramref name="random"/> carries on from burst to burst. With
    /// <paramref name="wrap"/> (here and for tones and mallets) what rings past the buffer's end goes on from its start,
    /// as in a loop.
    /// </summary>
    public static void Burst(float[] into, float start, float seconds, float amplitude, ref XorShift32 random, int rate = Rate,
        bool wrap = false)
    {
        var from = (int)(start * rate);
        var count = Span(into, from, seconds, rate, wrap);
        for (var i = 0; i < count; i++)
        {
            var u = i / (float)count;
            into[At(into, from + i)] += amplitude * (2f * random.NextUnit() - 1f) * (1f - u) * (1f - u) * Smooth(MathF.Min(1f, u * 8f));
        }
    }

    /// <summary>
    /// Adds a bubble: a resonance rising in pitch as it closes (how a bubble breaking the surface rings), decaying fast.
    /// </summary>
    public static void Bubble(float[] into, float start, float fromHz, float seconds, float amplitude, float rise = 1.8f)
    {
        var from = (int)(start * Rate);
        var count = Math.Min((int)(seconds * Rate), into.Length - from);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var u = i / (float)count;
            phase += MathF.Tau * fromHz * (1f + (rise - 1f) * u) / Rate;
            into[from + i] += amplitude * MathF.Sin(phase) * MathF.Exp(-4f * u) * Smooth(MathF.Min(1f, u * 12f)) * Release(count - i);
        }
    }

    /// <summary>
    /// Scales the clip so that it is <paramref name="lufs"/> loud heard from the centre (its loudest 400 ms for a cue,
    /// the whole for a loop), yet never over <paramref name="maxPeak"/>: the bank is levelled by what ears hear, not by
    /// peaks, so a click and a chime meant to be equally present are.
    /// </summary>
    public static float[] Level(float[] s, float lufs, bool loop = false, int rate = Rate, float maxPeak = 0.95f)
    {
        var loudness = LoudnessMeter.MeasureCentred(s, rate);
        var now = loop ? loudness.Integrated : loudness.MomentaryMax;
        if (double.IsNegativeInfinity(now)) return s;
        var gain = (float)Math.Pow(10, (lufs - now) / 20);
        var peak = 0f;
        foreach (var v in s) peak = MathF.Max(peak, MathF.Abs(v));
        gain = MathF.Min(gain, maxPeak / peak);
        for (var i = 0; i < s.Length; i++) s[i] *= gain;
        return s;
    }

    /// <summary>
    /// Brings a loop's brief peaks (mallet strikes) down under <see cref="LookAheadLimiter.Ceiling"/> with the master's
    /// own look-ahead limiter, so the loop can be made louder than its peaks alone would let it. The loop is run
    /// through twice and the second pass kept, so the limiter's state at the seam is the same on both sides of it.
    /// </summary>
    public static float[] LimitLoop(float[] loop)
    {
        var delay = LookAheadLimiter.LookAheadFrames;
        var limiter = new LookAheadLimiter();
        // A block at a time and in place, so a minute of music needs no copy of itself: each limited sample is written
        // a delay behind the one read, except the last delay's worth, which read the start again after it was written.
        var block = new float[2 * 4096];
        var head = loop[..delay];
        var frames = 2 * loop.Length + delay;
        for (var at = 0; at < frames; at += block.Length / 2)
        {
            var count = Math.Min(block.Length / 2, frames - at);
            for (var f = 0; f < count; f++)
            {
                var i = at + f;
                block[2 * f] = block[2 * f + 1] = i >= 2 * loop.Length ? head[i - 2 * loop.Length] : loop[i % loop.Length];
            }
            limiter.Process(block.AsSpan(0, 2 * count));
            for (var f = 0; f < count; f++)
            {
                var kept = at + f - loop.Length - delay;
                if (kept >= 0 && kept < loop.Length) loop[kept] = block[2 * f];
            }
        }
        return loop;
    }

    /// <summary>Two-pole low-pass at <paramref name="hz"/> (two one-poles), in place.</summary>
    public static float[] Darken(float[] s, float hz, int rate = Rate) => LowPass(LowPass(s, hz, rate), hz, rate);

    // Samples a sound of `seconds` from `from` may write: to the buffer's end, or (wrapping round a loop) its whole length.
    private static int Span(float[] into, int from, float seconds, int rate, bool wrap) =>
        wrap ? Math.Min((int)(seconds * rate), into.Length) : Math.Min((int)(seconds * rate), into.Length - from);

    // An index past a loop's end wraps round to its start; within it, it stands.
    private static int At(float[] into, int index) => index < into.Length ? index : index - into.Length;

    private static float Attack(float t, float seconds) => t >= seconds ? 1f : Smooth(t / seconds);

    // The last few milliseconds of a tone fade to nothing, so a tone cut by its length does not click.
    private static float Release(int samplesLeft) => samplesLeft >= 220 ? 1f : Smooth(samplesLeft / 220f);

    private static float Smooth(float u) => 0.5f - 0.5f * MathF.Cos(MathF.PI * Math.Clamp(u, 0f, 1f));

    private static float Bell(float u) => MathF.Sin(MathF.PI * u) * MathF.Sin(MathF.PI * u);
}
