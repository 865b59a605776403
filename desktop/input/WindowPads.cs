using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The gamepads raylib sees, as the engine's pad source. Every pad slot is asked each frame, so a pad plugged in or
/// out while playing is picked up or dropped at once; each change is logged with the pad's name. The buttons of all
/// connected pads count together, and the stick of the one pushed furthest.
/// </summary>
public sealed class WindowPads : IPadSource
{
    private const int Slots = 4;
    private static readonly (GamepadButton raylib, PadButton pad)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, PadButton.Up),
        (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left),
        (GamepadButton.LeftFaceRight, PadButton.Right),
        (GamepadButton.RightFaceDown, PadButton.A),
        (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X),
        (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.MiddleRight, PadButton.Start),
    ];

    private readonly bool[] connected = new bool[Slots];

    public PadReading Read()
    {
        var any = false;
        PadButton held = PadButton.None, pressed = PadButton.None;
        var stick = Vector2.Zero;
        for (var slot = 0; slot < Slots; slot++)
        {
            var now = Raylib.IsGamepadAvailable(slot);
            if (now != connected[slot]) Report(slot, now);
            if (!now) continue;
            any = true;
            foreach (var (raylib, pad) in Buttons)
            {
                if (Raylib.IsGamepadButtonDown(slot, raylib)) held |= pad;
                if (Raylib.IsGamepadButtonPressed(slot, raylib)) pressed |= pad;
            }
            // Raylib's y axis points down; the engine's up.
            var pushed = new Vector2(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY));
            if (pushed.LengthSquared() > stick.LengthSquared()) stick = pushed;
        }
        return new PadReading(any, held, pressed, stick);
    }

    private void Report(int slot, bool now)
    {
        connected[slot] = now;
        if (now) Log.Info($"Gamepad {slot} connected: {Raylib.GetGamepadName_(slot)}.");
        else Log.Info($"Gamepad {slot} disconnected.");
    }
}
