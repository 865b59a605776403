using Hearth;

namespace Hearth.Tests.Audio;

public sealed class LookAheadLimiterTests
{
    private const int Delay = LookAheadLimiter.LookAheadFrames;

    private static float[] Sine(int frames, float amplitude, float hz = 440f, int startFrame = 0)
    {
        var stereo = new float[2 * frames];
        for (var f = startFrame; f < frames; f++)
            stereo[2 * f] = stereo[2 * f + 1] = amplitude * MathF.Sin(MathF.Tau * hz * f / SoundClip.SampleRate);
        return stereo;
    }

    [Fact]
    public void A_mix_under_the_ceiling_passes_unchanged_only_delayed()
    {
        var limiter = new LookAheadLimiter();
        var input = Sine(4000, 0.8f);
        var output = (float[])input.Clone();
        limiter.Process(output);
        Assert.All(output[..(2 * Delay)], s => Assert.Equal(0f, s));
        for (var i = 2 * Delay; i < output.Length; i++) Assert.Equal(input[i - 2 * Delay], output[i]);
        Assert.Equal(0, limiter.Engagements);
    }

    [Theory]
    [InlineData(0.9f, 440f)]
    [InlineData(2f, 440f)]
    [InlineData(8f, 60f)]
    [InlineData(3f, 5000f)]
    public void A_loud_burst_never_passes_the_ceiling_and_the_gain_glides(float amplitude, float hz)
    {
        var limiter = new LookAheadLimiter();
        // Quiet, then a sudden loud burst starting mid-buffer, then quiet again: the hardest case for a limiter.
        var quiet = Sine(3000, 0.3f, hz);
        var loud = Sine(3000, amplitude, hz);
        float[] input = [.. quiet, .. loud, .. quiet];
        var output = (float[])input.Clone();
        // Buffers of uneven sizes, as a sound card asks.
        for (int at = 0, size = 441; at < output.Length; at += 2 * size, size = size == 441 ? 256 : 441)
            limiter.Process(output.AsSpan(at, Math.Min(2 * size, output.Length - at)));

        Assert.All(output, s => Assert.InRange(s, -LookAheadLimiter.Ceiling - 1e-5f, LookAheadLimiter.Ceiling + 1e-5f));
        Assert.Equal(1, limiter.Engagements);
        // The gain applied, frame by frame, read where the input is not near zero: it moves at most 1/64 a frame.
        var gains = new List<(int Frame, float Gain)>();
        for (var f = Delay; f < output.Length / 2; f++)
            if (MathF.Abs(input[2 * (f - Delay)]) > 0.05f) gains.Add((f, output[2 * f] / input[2 * (f - Delay)]));
        var fastest = gains.Zip(gains.Skip(1)).Max(p => MathF.Abs(p.Second.Gain - p.First.Gain) / (p.Second.Frame - p.First.Frame));
        Assert.True(fastest <= 1.01f / Delay, $"the gain moves by {fastest} in a frame");
    }
}
