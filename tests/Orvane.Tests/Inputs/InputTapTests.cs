/*
 * Checks on which frames InputTap sends the pointer position, written as x+y, for the four
 * combinations of isHold and initializeOnUp. PlayPress runs the same five frames for each row of
 * Modes, and each inner array holds what one frame sent. The other tests cover the pressed flag
 * during a hold and what becomes of the signal when the asset's list is reset or null.
 */
using Orvane.Inputs;
using TestKit;

namespace Orvane.Tests.Inputs;

[Collection(WorldCollection.Name)]
public sealed class InputTapTests
{
    /// <summary>Signals of each frame of: press at (10, 20), hold, move to (30, 40), release, idle.</summary>
    private static string[][] PlayPress(GestureRig rig) =>
    [
        rig.Press(10, 20),
        rig.Frame(),
        rig.MoveTo(30, 40),
        rig.Release(),
        rig.Frame(),
    ];

    /// <summary>
    /// The five arrays of a row follow the frame order of PlayPress, and an empty one asserts that
    /// its frame was silent.
    /// </summary>
    public static TheoryData<bool, bool, string[][]> Modes => new()
    {
        // Tap: once, on the down frame.
        { false, false, [["10+20"], [], [], [], []] },
        // Tap on release: once, at the release position.
        { false, true, [[], [], [], ["30+40"], []] },
        // Hold: every held frame, down frame included, nothing on release; initializeOnUp changes nothing.
        { true, false, [["10+20"], ["10+20"], ["30+40"], [], []] },
        { true, true, [["10+20"], ["10+20"], ["30+40"], [], []] },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Reports_the_pointer_position_on_the_frames_its_mode_names(bool isHold, bool initializeOnUp, string[][] expected)
    {
        using var rig = new GestureRig(new InputTap { isHold = isHold, initializeOnUp = initializeOnUp });
        Assert.Equal(expected, PlayPress(rig));
    }

    [Fact]
    public void A_hold_marks_the_asset_pressed_until_the_release()
    {
        var tap = new InputTap { isHold = true };
        using var rig = new GestureRig(tap);
        rig.Press(10, 20);
        Assert.True(tap.isPressed);
        rig.Release();
        Assert.False(tap.isPressed);
    }

    [Fact]
    public void After_OnReset_nothing_receives_the_signal_until_a_response_is_bound_again()
    {
        var tap = new InputTap();
        using var rig = new GestureRig(tap);
        // This drops the response that the rig bound in its constructor, so rig.Signals stays
        // empty. OnInput can be used again afterwards, as the binding of the second list shows.
        tap.OnReset();
        rig.Press(10, 20);
        rig.Release();
        Assert.Empty(rig.Signals);

        var rebound = new List<string>();
        tap.OnInput!.Add(rebound, static (list, text) => list.Add(text));
        rig.Press(5, 6);
        Assert.Equal(["5+6"], rebound);
    }

    [Fact]
    public void An_absent_signal_list_sends_nothing_and_tracking_goes_on()
    {
        var tap = new InputTap { isHold = true };
        using var rig = new GestureRig(tap);
        // The list is removed only after the rig exists, because the rig's constructor adds its
        // own response to OnInput and needs it to be there.
        tap.OnInput = null;
        rig.Press(10, 20);
        Assert.True(tap.isPressed);
        Assert.Empty(rig.Signals);
    }
}
