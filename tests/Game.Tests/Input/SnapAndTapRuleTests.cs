/*
 * Checks two pure rules, grid snapping and the tap limit, by direct calls without a world.
 */
using System.Numerics;

namespace Game.Tests.Input;

public sealed class SnapAndTapRuleTests
{
    /// <summary>
    /// Consistent with doubling, rounding half to even and halving: 0.25 becomes 0.5, 0, then 0;
    /// 0.75 becomes 1.5, 2, then 1. The height of 3.7 is dropped.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f)]
    [InlineData(0.25f, 0f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.75f, 1f)]
    [InlineData(1.1f, 1f)]
    [InlineData(1.25f, 1f)]
    [InlineData(1.3f, 1.5f)]
    [InlineData(-0.25f, 0f)]
    [InlineData(-0.75f, -1f)]
    public void Snapping_rounds_to_the_half_unit_lattice_with_halves_to_even(float v, float expected)
    {
        var snapped = InputController.SnappedPosition(new Vector3(v, 3.7f, v));

        Assert.Equal(new Vector3(expected, 0f, expected), snapped);
    }

    /// <summary>
    /// The limit is 40 in either direction and is itself no tap.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-39f, true)]
    [InlineData(39.9f, true)]
    [InlineData(-40f, false)]
    [InlineData(40f, false)]
    [InlineData(300f, false)]
    public void A_press_is_a_tap_only_while_its_travel_stays_under_the_limit(float travel, bool isTap)
    {
        Assert.Equal(isTap, SelectionReciever.IsTap(travel));
    }
}
