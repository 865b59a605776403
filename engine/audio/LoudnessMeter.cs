namespace Hearth;

/// <summary>
/// Measures <see cref="Loudness"/> by the broadcast loudness standard: each channel through the K-weighting (a high
/// shelf for the head's effect, a high-pass under 40 Hz), mean squares over 400 ms blocks a tenth of a second apart,
/// gated at -70 LUFS and then 10 LU under the mean; short-term over 3 s; true peak by four-times oversampling. Used to
/// level the sound bank and by the tests and benchmarks that check it.
/// </summary>
public static class LoudnessMeter
{
    private const int SubBlocksPerMomentary = 4;
    private const int SubBlocksPerShortTerm = 30;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;
    private const int Oversampling = 4;
    private const int TapsPerPhase = 12;
    private static readonly float[][] Interpolator = MakeInterpolator();

    /// <summary>The loudness of interleaved stereo <paramref name="stereo"/> at <paramref name="rate"/> frames a second.</summary>
    public static Loudness Measure(ReadOnlySpan<float> stereo, int rate) => Measure(stereo, rate, channels: 2);

    /// <summary>The loudness of mono <paramref name="samples"/> as heard from the centre of a stereo pair (on both sides at once).</summary>
    public static Loudness MeasureCentred(ReadOnlySpan<float> samples, int rate)
    {
        var mono = Measure(samples, rate, channels: 1);
        // A centred voice is the same signal in both channels: twice the power of one.
        var both = 10 * Math.Log10(2);
        return mono with { Integrated = mono.Integrated + both, MomentaryMax = mono.MomentaryMax + both, ShortTermMax = mono.ShortTermMax + both };
    }

    /// <summary>The loudness of <paramref name="clip"/> played once from the centre.</summary>
    public static Loudness Measure(SoundClip clip)
    {
        var samples = new float[clip.Length];
        for (var i = 0; i < samples.Length; i++) samples[i] = clip[i];
        return MeasureCentred(samples, clip.Rate);
    }

    private static Loudness Measure(ReadOnlySpan<float> interleaved, int rate, int channels)
    {
        var frames = interleaved.Length / channels;
        var subBlock = rate / 10;
        // A cue shorter than a block is measured as it sounds: followed by silence.
        var subBlocks = Math.Max(SubBlocksPerMomentary, (frames + subBlock - 1) / subBlock);
        var power = new double[subBlocks];
        for (var c = 0; c < channels; c++)
        {
            var shelf = KWeighting.Shelf(rate);
            var highPass = KWeighting.HighPass(rate);
            for (var f = 0; f < frames; f++)
            {
                var y = highPass.Next(shelf.Next(interleaved[f * channels + c]));
                power[f / subBlock] += y * y;
            }
        }
        var momentary = Windows(power, SubBlocksPerMomentary, subBlock);
        var shortTerm = Windows(power, Math.Min(SubBlocksPerShortTerm, subBlocks), subBlock);
        return new Loudness(Integrated(momentary), Max(momentary), Max(shortTerm), TruePeak(interleaved, channels));
    }

    // The mean square of each window of `length` sub-blocks, one sub-block apart.
    private static double[] Windows(double[] power, int length, int subBlock)
    {
        var windows = new double[power.Length - length + 1];
        for (var w = 0; w < windows.Length; w++)
        {
            double sum = 0;
            for (var i = 0; i < length; i++) sum += power[w + i];
            windows[w] = sum / (length * subBlock);
        }
        return windows;
    }

    private static double Lufs(double meanSquare) => meanSquare <= 0 ? double.NegativeInfinity : -0.691 + 10 * Math.Log10(meanSquare);

    private static double Max(double[] windows) => windows.Length == 0 ? double.NegativeInfinity : Lufs(windows.Max());

    private static double Integrated(double[] blocks)
    {
        var loud = blocks.Where(b => Lufs(b) > AbsoluteGate).ToArray();
        if (loud.Length == 0) return double.NegativeInfinity;
        var gate = Lufs(loud.Average()) + RelativeGate;
        var kept = loud.Where(b => Lufs(b) > gate).ToArray();
        return Lufs(kept.Average());
    }

    private static double TruePeak(ReadOnlySpan<float> interleaved, int channels)
    {
        var frames = interleaved.Length / channels;
        var peak = 0f;
        for (var c = 0; c < channels; c++)
            for (var f = 0; f < frames; f++)
            {
                peak = MathF.Max(peak, MathF.Abs(interleaved[f * channels + c]));
                for (var p = 1; p < Oversampling; p++)
                {
                    var taps = Interpolator[p];
                    var sum = 0f;
                    for (var t = 0; t < taps.Length; t++)
                    {
                        var at = f + t - TapsPerPhase / 2 + 1;
                        if (at >= 0 && at < frames) sum += taps[t] * interleaved[at * channels + c];
                    }
                    peak = MathF.Max(peak, MathF.Abs(sum));
                }
            }
        return peak <= 0f ? double.NegativeInfinity : 20 * Math.Log10(peak);
    }

    // Windowed-sinc taps for the points a quarter, a half and three quarters between samples.
    private static float[][] MakeInterpolator()
    {
        var phases = new float[Oversampling][];
        for (var p = 0; p < Oversampling; p++)
        {
            phases[p] = new float[TapsPerPhase];
            for (var t = 0; t < TapsPerPhase; t++)
            {
                var x = t - TapsPerPhase / 2 + 1 - p / (double)Oversampling;
                var sinc = x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
                var window = 0.5 + 0.5 * Math.Cos(Math.PI * x / (TapsPerPhase / 2 + 1));
                phases[p][t] = (float)(sinc * window);
            }
        }
        return phases;
    }
}
