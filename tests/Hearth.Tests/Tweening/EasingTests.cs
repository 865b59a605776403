/*
 * Pins easing curves at both ends and at their midpoint, where the curves differ: in-quad gives
 * 0.5 squared, 0.25, and out-quad mirrors it to 0.75. It needs no world, as Evaluate is called
 * directly.
 */
using Hearth;

namespace Hearth.Tests.Tweening;

public sealed class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InCirc, 0.13397f)]
    public void Every_ease_runs_from_0_to_1_through_its_own_midpoint(Ease ease, float atHalf)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 4);
    }

    [Fact]
    public void The_default_ease_is_out_quad() => Assert.Equal(Ease.OutQuad, Tween.DefaultEase);
}
