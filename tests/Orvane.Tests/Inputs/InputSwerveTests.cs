/*
 * Drives an InputSwerve through GestureRig, one world frame per call, and compares the text it
 * sends, written as x+y, with the pointer's travel. A press sets a reference point, each held
 * frame reports the pointer minus that point, and by default the point then moves on to the
 * pointer. This state lives in the asset, not in its owner, which is why a skipped frame and a
 * second owner both change the numbers.
 */
using System.Numerics;
using Orvane.Inputs;
using Orvane.Utility;
using TestKit;

namespace Orvane.Tests.Inputs;

[Collection(WorldCollection.Name)]
public sealed class InputSwerveTests
{
    [Fact]
    public void Sends_the_movement_since_the_previous_frame_on_every_held_frame_the_down_frame_and_still_frames_included()
    {
        var swerve = new InputSwerve();
        using var rig = new GestureRig(swerve);

        Assert.Equal(["0+0"], rig.Press(100, 100));
        Assert.True(swerve.isPressed);
        Assert.Equal(["10+-5"], rig.MoveTo(110, 95));
        Assert.Equal(["0+0"], rig.Frame());
        Assert.Equal(["-30+5"], rig.MoveTo(80, 100));
        Assert.Empty(rig.Release());
        Assert.False(swerve.isPressed);
        Assert.Empty(rig.Frame());
    }

    [Fact]
    public void With_a_stable_start_each_delta_is_the_offset_from_the_press_point()
    {
        // The reference stays at (100, 100) here, so the repeated last point still reports 30+0
        // where the default mode would send 0+0.
        using var rig = new GestureRig(new InputSwerve { stableStartPosition = true });
        Assert.Equal(
            ["0+0", "10+-5", "30+0", "30+0"],
            rig.Drag(new(100, 100), new(110, 95), new(130, 100), new(130, 100)));
    }

    [Fact]
    public void Screen_scaling_divides_each_axis_by_its_own_dimension_before_the_sensitivity()
    {
        using var rig = new GestureRig(new InputSwerve { lowerValuesForScreenSize = true, sensitivity = 2f });
        rig.Press(100, 100);
        // The moves are a tenth of a 1080 by 1920 screen on each axis, so 0.1 times the
        // sensitivity of 2 gives 0.2 for both.
        var moved = rig.MoveTo(100 + 108, 100 + 192).Single().StringToVector2();
        Assert.Equal(0.2f, moved.X, 5);
        Assert.Equal(0.2f, moved.Y, 5);
    }

    [Fact]
    public void An_owner_that_missed_the_down_frame_measures_from_the_point_left_by_the_previous_gesture()
    {
        var swerve = new InputSwerve();
        using var rig = new GestureRig(swerve);
        rig.Drag(new(100, 100), new(120, 100));

        rig.Owner.Enabled = false;
        rig.Press(500, 500);
        // The press went by while the owner was disabled, so the reference is still (120, 100)
        // from the drag, and the next held frame reports 500 - 120 and 500 - 100.
        rig.Owner.Enabled = true;
        Assert.Equal(["380+400"], rig.Frame());
    }

    [Fact]
    public void One_asset_shared_by_two_owners_is_one_gesture_state()
    {
        var swerve = new InputSwerve();
        using var rig = new GestureRig(swerve);
        rig.World.Build(_ => new Hearth.GameObject("second owner").AddComponent<InputOwner>().input = swerve, "Second");
        rig.Frame();

        rig.Press(100, 100);
        // The second owner's call in the same frame measures from the point the first one just moved on to.
        Assert.Equal(["20+0", "0+0"], rig.MoveTo(120, 100));
    }
}
