/*
 * Checks two rules of pointer input by table, calling the static methods directly so that no world
 * is built: how a hit position lands on the placement lattice, and when a press counts as a tap.
 */
using System.Numerics;

namespace Game.Tests.Input;

public sealed class SnapAndTapRuleTests
{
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
        // Height 3.7 goes in and 0 must come out. A v of 0.25 is half a step and goes to 0, while
        // 0.75 is one and a half steps and goes to two, so 1.
        var snapped = InputController.SnappedPosition(new Vector3(v, 3.7f, v));

        Assert.Equal(new Vector3(expected, 0f, expected), snapped);
    }

    [Theory]
    [InlineData(0.2f, 300f, true)]
    [InlineData(0.3f, 1000f, true)]
    [InlineData(0.5f, -39f, true)]
    [InlineData(0.5f, 39.9f, true)]
    [InlineData(0.5f, -40f, false)]
    [InlineData(0.5f, 40f, false)]
    [InlineData(0.31f, 300f, false)]
    public void A_press_is_a_tap_by_its_time_or_by_its_travel(float pressTime, float travel, bool isTap)
    {
        Assert.Equal(isTap, SelectionReciever.IsTap(pressTime, travel, 0.3f));
    }
}
