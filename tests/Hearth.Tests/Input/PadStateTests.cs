/*
 * Feeds scripted pads and keys into a TestWorld and checks how held and went-down states follow
 * from them. Each test sets the Source, changes the script, steps a frame and then reads the
 * state, so the change has to come before the frame that should see it. IsHeld follows what is
 * down now, while WentDown is true for one frame only.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Hearth.Tests.Input;

/// <summary>The world's gamepads: the stick counts as the D-pad without fluttering, and a pad pulled out lets go of everything.</summary>
[Collection(WorldCollection.Name)]
public sealed class PadStateTests
{
    [Theory]
    // Past the press threshold the stick holds its direction; back under the release threshold it lets go; between, it keeps what it had.
    [InlineData(new[] { 0.7f, 0.5f, 0.4f, 0.3f }, new[] { true, true, true, false })]
    [InlineData(new[] { 0.5f, 0.7f, 0.2f, 0.5f }, new[] { false, true, false, false })]
    [InlineData(new[] { -0.7f, -0.4f, 0.7f, 0.4f }, new[] { false, false, true, true })]
    public void The_stick_holds_right_past_the_threshold_and_lets_go_only_well_under_it(float[] xs, bool[] right)
    {
        using var w = new TestWorld();
        var pad = new ScriptedPad();
        w.World.Pad.Source = pad;
        // The readings share one world because each answer depends on the one before: 0.5 counts
        // as held after 0.7 in the first row, but not as the opening reading of the second.
        for (var i = 0; i < xs.Length; i++)
        {
            pad.Stick = new Vector2(xs[i], 0f);
            w.Frames();
            Assert.True(right[i] == w.World.Pad.IsHeld(PadButton.Right), $"reading {i} at x = {xs[i]}");
        }
    }

    [Fact]
    public void A_tap_between_two_frames_goes_down_once_and_the_stick_goes_down_as_it_crosses()
    {
        using var w = new TestWorld();
        var pad = new ScriptedPad();
        w.World.Pad.Source = pad;
        pad.Tap(PadButton.A);
        w.Frames();
        Assert.True(w.World.Pad.WentDown(PadButton.A));
        // The tap was over before the frame began, so only WentDown reports it; code that polls
        // IsHeld would miss it.
        Assert.False(w.World.Pad.IsHeld(PadButton.A));
        w.Frames();
        Assert.False(w.World.Pad.WentDown(PadButton.A));

        // Negative y is down. The stick has no tap of its own, so the press must come from the
        // crossing itself.
        pad.Stick = new Vector2(0f, -0.9f);
        w.Frames();
        Assert.True(w.World.Pad.WentDown(PadButton.Down));
        w.Frames();
        Assert.False(w.World.Pad.WentDown(PadButton.Down));
        Assert.True(w.World.Pad.IsHeld(PadButton.Down));
    }

    [Fact]
    public void A_pad_pulled_out_lets_go_of_its_buttons_and_one_plugged_in_is_read_at_once()
    {
        using var w = new TestWorld();
        var pad = new ScriptedPad();
        w.World.Pad.Source = pad;
        pad.Hold(PadButton.B);
        w.Frames();
        Assert.True(w.World.Pad.Connected);
        Assert.True(w.World.Pad.IsHeld(PadButton.B));

        // The script still holds B while unplugged, so the release has to come from the lost
        // connection.
        pad.Connected = false;
        w.Frames();
        Assert.False(w.World.Pad.Connected);
        Assert.False(w.World.Pad.IsHeld(PadButton.B));

        pad.Connected = true;
        w.Frames();
        // No new Hold was needed: the button held all along is picked up in the first frame after
        // reconnecting.
        Assert.True(w.World.Pad.IsHeld(PadButton.B));
        Assert.True(w.World.Pad.WentDown(PadButton.B), "a button held as the pad comes back goes down then");
    }

    [Fact]
    public void Scripted_keys_held_stay_down_and_a_tap_goes_down_in_the_next_frame_only()
    {
        using var w = new TestWorld();
        var keys = new ScriptedKeyboard();
        w.World.Keyboard.Source = keys;
        keys.Tap(Key.Tab);
        keys.Hold(Key.Enter);
        w.Frames();
        // These static reads must reach the source that was set on this world's keyboard.
        Assert.True(Keyboard.WentDown(Key.Tab));
        Assert.True(Keyboard.WentDown(Key.Enter));
        Assert.False(Keyboard.IsHeld(Key.Tab));
        w.Frames();
        Assert.False(Keyboard.WentDown(Key.Tab));
        Assert.False(Keyboard.WentDown(Key.Enter));
        Assert.True(Keyboard.IsHeld(Key.Enter));
        keys.Release(Key.Enter);
        // No frame is stepped after the release, so IsHeld has to answer from the source at once.
        Assert.False(Keyboard.IsHeld(Key.Enter));
    }
}
