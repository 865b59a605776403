/*
 * Checks how InputSwipe turns a drag into one of its named directions, either on release or, with
 * InitializeIfOverGap set, as soon as the drag is long enough. Compass builds an asset from a list
 * of names, AtDegrees builds a drag vector for an angle, and GestureRig plays the drag and returns
 * the signals. The later tests cover the two gap settings, which decide the point a drag is
 * measured from and whether it is reported.
 */
using System.Numerics;
using Orvane.Inputs;
using TestKit;

namespace Orvane.Tests.Inputs;

[Collection(WorldCollection.Name)]
public sealed class InputSwipeTests
{
    /// <summary>
    /// List order matters, because the sectors are laid out clockwise from it. Four names give 90
    /// degrees each, so at the default rotation of 45 "up" ends at 45, "right" at 135, "down" at
    /// 225 and "left" at 315.
    /// </summary>
    private static InputSwipe Compass(float addedRotation = 45f, params string[] names) => new()
    {
        addedRotation = addedRotation,
        swipes = (names.Length > 0 ? names : ["up", "right", "down", "left"]).Select(n => new Swipe { swipeName = n }).ToList(),
    };

    private static Vector2 AtDegrees(float degrees, float length = 100f)
    {
        // Sine goes to x and cosine to y, so 0 points up and 90 points right, the same clockwise
        // measure that FindDegree returns.
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * length;
    }

    private static readonly Vector2 Centre = new(500, 900);

    [Theory]
    [InlineData(45f, 30f, "up")]
    [InlineData(45f, 60f, "right")]
    [InlineData(45f, 180f, "down")]
    [InlineData(45f, 260f, "left")]
    // Past 315 no sector starts low enough: the fall-back to the first entry covers the wrapping sector.
    [InlineData(45f, 350f, "up")]
    // With a negative rotation, the angles just above 0 belong to the last, wrapping sector but fall back to the first.
    [InlineData(-45f, 20f, "up")]
    [InlineData(-45f, 330f, "left")]
    public void A_release_reports_the_direction_whose_sector_holds_the_drag_angle(float addedRotation, float degrees, string expected)
    {
        using var rig = new GestureRig(Compass(addedRotation));
        Assert.Equal([expected], rig.Drag(Centre, Centre + AtDegrees(degrees)));
    }

    [Fact]
    public void On_a_shared_boundary_the_earlier_entry_wins()
    {
        using var rig = new GestureRig(Compass());
        // Equal x and y put the drag at exactly 45 degrees, where "up" ends and "right" begins.
        Assert.Equal(["up"], rig.Drag(Centre, Centre + new Vector2(100, 100)));
    }

    [Fact]
    public void A_repeated_name_keeps_the_first_entrys_sector_and_its_own_angles_fall_back_to_the_first_entry()
    {
        using var rig = new GestureRig(Compass(45f, "north", "east", "east", "west"));
        // 180 degrees lies in the third sector, which belongs to the second "east". That entry's
        // sector is not kept, so the result is the first entry, "north", and not "east".
        Assert.Equal(["north"], rig.Drag(Centre, Centre + AtDegrees(180f)));
        Assert.Equal(["east"], rig.Drag(Centre, Centre + AtDegrees(90f)));
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(-1f, 0f, 270f)]
    [InlineData(1f, 1f, 45f)]
    [InlineData(0f, 0f, 0f)]
    public void FindDegree_measures_clockwise_from_straight_up(float x, float y, float expected)
    {
        Assert.Equal(expected, new InputSwipe().FindDegree(x, y), 4);
    }

    [Fact]
    public void Early_report_with_zero_gaps_fires_on_the_down_frame_with_angle_0_once_per_press()
    {
        // With both gaps at zero, the zero-length drag of the down frame is already long enough.
        // Its angle is FindDegree(0, 0) = 0, which is "up" at a rotation of 0.
        var swipe = Compass(0f);
        swipe.InitializeIfOverGap = true;
        using var rig = new GestureRig(swipe);

        Assert.Equal(["up"], rig.Press(300, 300));
        // The report itself ends the press, so the long move and the release that follow find
        // nothing to report until the next press.
        Assert.False(swipe.isPressed);
        Assert.Empty(rig.MoveTo(500, 300));
        Assert.Empty(rig.Release());
        Assert.Equal(["up"], rig.Press(300, 300));
    }

    [Fact]
    public void Early_report_fires_on_the_frame_the_drag_reaches_the_gap_and_ignores_the_rest_of_the_press()
    {
        var swipe = Compass();
        swipe.InitializeIfOverGap = true;
        swipe.maxInputGap = 50f;
        using var rig = new GestureRig(swipe);

        Assert.Empty(rig.Press(300, 300));
        Assert.Empty(rig.MoveTo(330, 300));
        // The pointer is now 60 from the press point, past the gap of 50 that the 30 of the
        // previous frame did not reach.
        Assert.Equal(["right"], rig.MoveTo(360, 300));
        Assert.Empty(rig.MoveTo(360, 100));
        Assert.Empty(rig.Release());
    }

    [Fact]
    public void An_early_report_press_that_never_reaches_the_gap_reports_nothing_and_stays_armed_until_the_next_press()
    {
        var swipe = Compass();
        swipe.InitializeIfOverGap = true;
        swipe.maxInputGap = 50f;
        using var rig = new GestureRig(swipe);

        Assert.Empty(rig.Drag(new(300, 300), new(310, 300)));
        // A drag of 10 is short of the gap of 50, and in this mode the release neither reports nor
        // clears isPressed.
        Assert.True(swipe.isPressed);
    }

    [Fact]
    public void On_release_only_the_drags_last_stretch_after_the_reference_point_jumped_counts()
    {
        var swipe = Compass();
        // Measured from the press point, the whole drag of (30, 150) would lie near 11 degrees and
        // read as "up", so "right" proves that the reference moved.
        swipe.maxInputGap = 100f;
        using var rig = new GestureRig(swipe);
        // 150 up moves the reference to the pointer; the final 30 to the right is what is reported.
        Assert.Equal(["right"], rig.Drag(new(500, 500), new(500, 650), new(530, 650)));
    }

    [Fact]
    public void A_release_before_the_drag_reaches_the_minimum_sends_nothing()
    {
        var swipe = Compass();
        swipe.minInputGap = 50f;
        // A large maximum keeps the reference at the press point, so the full lengths of 30 and 60
        // are what is compared with the minimum of 50.
        swipe.maxInputGap = 1000f;
        using var rig = new GestureRig(swipe);
        Assert.Empty(rig.Drag(new(500, 500), new(530, 500)));
        Assert.Equal(["right"], rig.Drag(new(500, 500), new(560, 500)));
    }

    [Fact]
    public void A_press_whose_reference_point_is_still_the_screen_origin_reports_nothing_on_release()
    {
        var swipe = Compass();
        // The large maximum keeps the reference at the press point, (0, 0). A smaller one could
        // let the move of 100 carry it off the origin, and the case would no longer be tested.
        swipe.maxInputGap = 1000f;
        using var rig = new GestureRig(swipe);
        Assert.Empty(rig.Drag(new(0, 0), new(100, 0)));
    }

    [Fact]
    public void Without_directions_a_swipe_warns_and_sends_nothing()
    {
        using var rig = new GestureRig(new InputSwipe { Name = "Empty swipe" });
        Assert.Empty(rig.Drag(new(500, 500), new(600, 500)));
        Assert.Equal(["Swipe input 'Empty swipe' has no directions to report a swipe with."], rig.World.Warnings);
    }
}
