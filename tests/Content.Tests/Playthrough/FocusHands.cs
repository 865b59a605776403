using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>
/// A player's keys or pad in a test: a scripted keyboard or pad pressing the key or button bound to each action. Presses
/// reach the focus in the next frame and its pointer in the one after, so each step waits three frames.
/// </summary>
public sealed class FocusHands(TestWorld w, bool pad)
{
    public readonly ScriptedKeyboard Keys = new();
    public readonly ScriptedPad Pad = new();

    public void Install()
    {
        if (pad) w.World.Pad.Source = Pad;
        else w.World.Keyboard.Source = Keys;
    }

    public void Tap(ControlAction action)
    {
        if (pad) Pad.Tap(Controls.PadButtonFor(action));
        else Keys.Tap(Controls.Bindings.Main(action));
        w.Frames(3);
    }

    public void Hold(ControlAction action)
    {
        if (pad) Pad.Hold(Controls.PadButtonFor(action));
        else Keys.Hold(Controls.Bindings.Main(action));
        w.Frames(3);
    }

    public void Release(ControlAction action)
    {
        if (pad) Pad.Release(Controls.PadButtonFor(action));
        else Keys.Release(Controls.Bindings.Main(action));
        w.Frames(3);
    }
}
