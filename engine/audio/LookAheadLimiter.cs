namespace Hearth;

/// <summary>
/// The master bus's brick-wall limiter: the stereo signal is delayed by <see cref="LookAheadFrames"/>, and the gain
/// that keeps every sample under <see cref="Ceiling"/> is known before the sample leaves, so the gain glides down
/// over the look-ahead instead of bending the wave (a soft clipper distorts as soon as the mix is loud). The gain holds
/// at its least over the window, releases slowly, and is smoothed by a moving average as long as the window; together
/// they never let a sample through above the ceiling. A mix that stays under the ceiling passes unchanged, only
/// delayed. All buffers are fixed: processing allocates nothing.
/// </summary>
public sealed class LookAheadLimiter
{
    /// <summary>Frames of delay, about 1.5 ms: long enough for a gentle attack, short enough to be unheard as latency.</summary>
    public const int LookAheadFrames = 64;

    /// <summary>The highest sample let through, -1.5 dBFS: what is left covers the peaks between samples.</summary>
    public const float Ceiling = 0.84f;

    private const float ReleaseSeconds = 0.15f;
    // -0.1 dB: less is no change anyone hears, and a gain releasing towards 1 takes long to cover the last of it.
    private const float ActingGain = 0.9886f;

    private readonly float[] delay = new float[2 * LookAheadFrames];
    // The least wanted gain over the frame leaving the delay and all after it: a monotonic queue of (frame, gain), oldest first.
    private const int Window = LookAheadFrames + 1;
    private readonly long[] minFrames = new long[Window];
    private readonly float[] minGains = new float[Window];
    private readonly double[] averaged = new double[LookAheadFrames];
    private readonly double release = 1 - Math.Exp(-1 / (ReleaseSeconds * SoundClip.SampleRate));
    private int minHead;
    private int minCount;
    private double sum = LookAheadFrames;
    // In double: a float's release steps near 1 fall under its precision, and the gain would stall just below 1.
    private double held = 1;
    private long frame;
    private bool engaged;

    public LookAheadLimiter() => Array.Fill(averaged, 1.0);

    /// <summary>Frames turned down by more than 0.1 dB so far.</summary>
    public long LimitedFrames { get; private set; }

    /// <summary>Times the limiter began to turn the mix down by more than 0.1 dB after leaving it (nearly) alone.</summary>
    public long Engagements { get; private set; }

    /// <summary>The gain applied to the last frame processed, 1 when the limiter is idle.</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>Limits interleaved stereo <paramref name="stereo"/> in place, delaying it by <see cref="LookAheadFrames"/>.</summary>
    public void Process(Span<float> stereo)
    {
        var frames = stereo.Length / 2;
        for (var f = 0; f < frames; f++)
        {
            var l = stereo[2 * f];
            var r = stereo[2 * f + 1];
            var peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            var wanted = peak > Ceiling ? Ceiling / peak : 1f;
            var least = WindowMinimum(wanted);
            // Down at once, up slowly: the held gain is never above the window's least, so neither is the average.
            held = least < held ? least : Math.Min(least, held + release * (1 - held));
            if (held > 0.99999) held = Math.Min(least, 1);
            var slot = (int)(frame % LookAheadFrames);
            sum += held - averaged[slot];
            averaged[slot] = held;
            var gain = (float)Math.Min(1.0, sum / LookAheadFrames);

            stereo[2 * f] = delay[2 * slot] * gain;
            stereo[2 * f + 1] = delay[2 * slot + 1] * gain;
            delay[2 * slot] = l;
            delay[2 * slot + 1] = r;
            Count(gain);
            frame++;
        }
        // The running sum drifts by rounding; it is set right once a buffer.
        if (frames > 0) Resum();
    }

    /// <summary>Silence in the delay and the gain at rest, as after construction.</summary>
    public void Reset()
    {
        Array.Clear(delay);
        Array.Fill(averaged, 1.0);
        sum = LookAheadFrames;
        held = 1;
        Gain = 1f;
        minCount = minHead = 0;
        engaged = false;
    }

    private float WindowMinimum(float wanted)
    {
        // Drop entries that left the window from the front, and those no smaller than the new one from the back.
        while (minCount > 0 && minFrames[minHead] < frame - LookAheadFrames)
        {
            minHead = (minHead + 1) % Window;
            minCount--;
        }
        while (minCount > 0 && minGains[(minHead + minCount - 1) % Window] >= wanted) minCount--;
        var at = (minHead + minCount) % Window;
        minFrames[at] = frame;
        minGains[at] = wanted;
        minCount++;
        return minGains[minHead];
    }

    private void Count(float gain)
    {
        Gain = gain;
        var acting = gain < ActingGain;
        if (acting) LimitedFrames++;
        if (acting && !engaged) Engagements++;
        engaged = acting;
    }

    private void Resum()
    {
        double total = 0;
        foreach (var g in averaged) total += g;
        sum = total;
    }
}
