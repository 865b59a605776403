/*
 * Routes each action to one scripted device, keyboard or pad, which the constructor installs as
 * the world's source. Tap, Hold and Release repeat the constructor's choice, so a press and its
 * release reach the same device.
 */
using Hearth;
using Hotplate.Content;

namespace Hotplate.App;

/// <summary>The built-in player's keyboard or gamepad: it presses the key bound to an action, or the pad button for it.</summary>
public sealed class ControlHands
{
    private readonly ScriptedKeyboard keys = new();
    private readonly ScriptedPad pad = new();
    private readonly AutoplayInput input;

    public ControlHands(World world, AutoplayInput input)
    {
        this.input = input;
        // The other device is created but stays unplugged; any input but Pad, Pointer included,
        // ends up on the keyboard.
        if (input == AutoplayInput.Pad) world.Pad.Source = pad;
        else world.Keyboard.Source = keys;
    }

    public void Tap(ControlAction action)
    {
        if (input == AutoplayInput.Pad) pad.Tap(Controls.PadButtonFor(action));
        else keys.Tap(Controls.Bindings.Main(action));
    }

    public void Hold(ControlAction action)
    {
        if (input == AutoplayInput.Pad) pad.Hold(Controls.PadButtonFor(action));
        else keys.Hold(Controls.Bindings.Main(action));
    }

    public void Release(ControlAction action)
    {
        if (input == AutoplayInput.Pad) pad.Release(Controls.PadButtonFor(action));
        else keys.Release(Controls.Bindings.Main(action));
    }
}
