using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The window's keyboard for the engine's key-state service. Presses are read from raylib's queue once a frame, so a
/// tap that goes down and up between two frames still counts as having gone down.
/// </summary>
public sealed class WindowKeys : IKeySource
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private readonly bool[] wentDown = new bool[Keys.Length];

    /// <summary>Reads this frame's presses; call once per frame, after the window's events were polled.</summary>
    public void Poll()
    {
        Array.Clear(wentDown);
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            for (var i = 0; i < Keys.Length; i++)
                if ((int)ToRaylib(Keys[i]) == code || (int)AlsoRaylib(Keys[i]) == code) wentDown[i] = true;
    }

    public bool IsHeld(Key key) => Raylib.IsKeyDown(ToRaylib(key)) || Raylib.IsKeyDown(AlsoRaylib(key));

    public bool WentDown(Key key) => wentDown[(int)key];

    private static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.M => KeyboardKey.M,
        Key.F3 => KeyboardKey.F3,
        Key.F11 => KeyboardKey.F11,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.W => KeyboardKey.W,
        Key.A => KeyboardKey.A,
        Key.S => KeyboardKey.S,
        Key.D => KeyboardKey.D,
        Key.Space => KeyboardKey.Space,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Q => KeyboardKey.Q,
        Key.E => KeyboardKey.E,
        Key.R => KeyboardKey.R,
        Key.C => KeyboardKey.C,
        Key.P => KeyboardKey.P,
        Key.X => KeyboardKey.X,
        Key.Z => KeyboardKey.Z,
        Key.F => KeyboardKey.F,
        Key.G => KeyboardKey.G,
        Key.H => KeyboardKey.H,
        Key.J => KeyboardKey.J,
        Key.K => KeyboardKey.K,
        Key.L => KeyboardKey.L,
        Key.I => KeyboardKey.I,
        Key.O => KeyboardKey.O,
        Key.U => KeyboardKey.U,
        Key.Y => KeyboardKey.Y,
        Key.T => KeyboardKey.T,
        Key.B => KeyboardKey.B,
        Key.N => KeyboardKey.N,
        Key.V => KeyboardKey.V,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, null),
    };

    // The keypad's Enter does what Enter does.
    private static KeyboardKey AlsoRaylib(Key key) => key == Key.Enter ? KeyboardKey.KpEnter : ToRaylib(key);
}
