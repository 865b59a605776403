using Hearth;

namespace Hearth.Tests.Audio;

public sealed class LoudnessMeterTests
{
    private static float[] Stereo(float seconds, int rate, Func<double, double> left, Func<double, double> right)
    {
        var frames = (int)(seconds * rate);
        var s = new float[2 * frames];
        for (var f = 0; f < frames; f++)
        {
            s[2 * f] = (float)left(f / (double)rate);
            s[2 * f + 1] = (float)right(f / (double)rate);
        }
        return s;
    }

    // The standard's own calibration: a 997 Hz sine at -20 dBFS in both channels reads -20 LUFS.
    [Theory]
    [InlineData(44100)]
    [InlineData(48000)]
    [InlineData(22050)]
    public void A_calibration_sine_reads_its_level_at_any_rate(int rate)
    {
        var a = Math.Pow(10, -20 / 20.0);
        var sine = Stereo(5f, rate, t => a * Math.Sin(Math.Tau * 997 * t), t => a * Math.Sin(Math.Tau * 997 * t));
        var loudness = LoudnessMeter.Measure(sine, rate);
        Assert.Equal(-20, loudness.Integrated, 0.1);
        Assert.Equal(-20, loudness.ShortTermMax, 0.1);
        Assert.Equal(-20, loudness.TruePeak, 0.1);
    }

    [Fact]
    public void Quiet_stretches_are_gated_out_of_the_integrated_loudness_and_lows_weigh_less()
    {
        var a = Math.Pow(10, -20 / 20.0);
        // Two seconds of tone on one side, eight of near-silence: the integrated figure is the tone's (the blocks across its end pull a little).
        var gated = Stereo(10f, 44100, t => t < 2 ? a * Math.Sin(Math.Tau * 997 * t) : 1e-5, _ => 0);
        Assert.Equal(-23, LoudnessMeter.Measure(gated, 44100).Integrated, 0.5);

        var low = Stereo(3f, 44100, t => a * Math.Sin(Math.Tau * 40 * t), t => a * Math.Sin(Math.Tau * 40 * t));
        Assert.InRange(LoudnessMeter.Measure(low, 44100).Integrated, -28, -22);
    }

    [Fact]
    public void The_true_peak_sees_the_crest_between_samples()
    {
        // A quarter of the rate, phased so that every sample falls 45° off the crests: samples reach 0.707 of it.
        var rate = 44100;
        var peaks = Stereo(1f, rate, t => 0.5 * Math.Sin(Math.Tau * rate / 4 * t + Math.PI / 4), _ => 0);
        var samplePeak = peaks.Max(MathF.Abs);
        Assert.Equal(0.354f, samplePeak, 2);
        Assert.Equal(20 * Math.Log10(0.5), LoudnessMeter.Measure(peaks, rate).TruePeak, 0.3);
    }

    [Fact]
    public void A_centred_mono_cue_reads_as_the_same_signal_on_both_sides()
    {
        var a = Math.Pow(10, -20 / 20.0);
        var mono = Enumerable.Range(0, 44100).Select(i => (float)(a * Math.Sin(Math.Tau * 997 * i / 44100))).ToArray();
        Assert.Equal(-20, LoudnessMeter.MeasureCentred(mono, 44100).Integrated, 0.1);
        // A cue shorter than a block is heard followed by silence.
        Assert.Equal(-20 + 10 * Math.Log10(0.1 / 0.4), LoudnessMeter.MeasureCentred(mono.AsSpan(0, 4410), 44100).MomentaryMax, 0.2);
    }
}
