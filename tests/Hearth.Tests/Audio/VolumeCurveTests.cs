/*
 * Checks both directions of VolumeCurve, from control position to gain and back: they stay within
 * 0 to 1, rise at each step and undo each other.
 */
using Hearth;

namespace Hearth.Tests.Audio;

public sealed class VolumeCurveTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    public void The_ends_are_silence_and_full_volume_and_nothing_lies_beyond(float position, float gain)
    {
        Assert.Equal(gain, VolumeCurve.ToGain(position));
        // A position outside comes back as the nearer end: 1.5 gives gain 1, which gives position
        // 1.
        Assert.Equal(MathF.Min(MathF.Max(position, 0f), 1f), VolumeCurve.ToPosition(gain));
    }

    [Fact]
    public void Each_step_up_the_control_is_louder_and_the_top_half_is_heard()
    {
        // Index 5 is the middle of the control. The 10 dB asked for below needs a gain there of at
        // most about 0.316.
        var gains = Enumerable.Range(0, 11).Select(i => VolumeCurve.ToGain(i / 10f)).ToArray();
        Assert.All(gains.Zip(gains.Skip(1)), p => Assert.True(p.Second > p.First));
        // Loudness follows decibels: a linear control spans 6 dB over its top half, which the ear hardly notices.
        Assert.True(20f * MathF.Log10(gains[10] / gains[5]) >= 10f);
        Assert.All(Enumerable.Range(0, 11), i => Assert.Equal(i / 10f, VolumeCurve.ToPosition(gains[i]), 5));
    }
}
