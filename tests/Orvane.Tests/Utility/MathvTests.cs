/*
 * Fixes the results of the Mathv helpers at their edges: signs, reversed and empty ranges, and
 * remainders by zero or minus one.
 */
using System.Numerics;

namespace Orvane.Tests.Utility;

public sealed class MathvTests
{
    [Theory]
    [InlineData(3f, -3f)]
    [InlineData(-3f, -3f)]
    [InlineData(0f, 0f)]
    public void NegativeAbs_is_never_positive(float value, float expected)
    {
        Assert.Equal(expected, Mathv.NegativeAbs(value));
    }

    [Theory]
    [InlineData(5f, 0f, 10f, 0.5f)]
    [InlineData(15f, 0f, 10f, 1.5f)]
    [InlineData(5f, 10f, 0f, 0.5f)]
    [InlineData(0f, 0f, 10f, 0f)]
    public void GetPercentage_is_an_unclamped_fraction(float current, float min, float max, float expected)
    {
        // The result is (current - min) / (max - min), so 15 in 0 to 10 gives 1.5, and the
        // reversed range 10 to 0 still gives -5 / -10 = 0.5.
        Assert.Equal(expected, Mathv.GetPercentage(current, min, max));
    }

    [Fact]
    public void GetPercentage_of_an_empty_range_divides_by_zero()
    {
        // With min equal to max the float division gives 1 / 0, which is infinity, and 0 / 0,
        // which is NaN; neither throws.
        Assert.Equal(float.PositiveInfinity, Mathv.GetPercentage(6f, 5f, 5f));
        Assert.True(float.IsNaN(Mathv.GetPercentage(5f, 5f, 5f)));
    }

    [Fact]
    public void Multiply_is_component_wise()
    {
        Assert.Equal(new Vector3(4, -10, 18), Mathv.Multiply(new Vector3(1, 2, 3), new Vector3(4, -5, 6)));
    }

    [Theory]
    [InlineData(7, 3, 1)]
    [InlineData(-7, 3, -1)]
    [InlineData(7, -3, 1)]
    [InlineData(5, 0, 5)]
    [InlineData(12, -1, 0)]
    [InlineData(int.MinValue, -1, 0)]
    public void Mode_keeps_the_sign_of_the_value(int value, int mode, int expected)
    {
        // A mode of 0 returns the value itself, and int.MinValue with -1 gives 0. The plain %
        // operator throws in both cases, so these rows guard the special handling.
        Assert.Equal(expected, Mathv.Mode(value, mode));
    }
}
