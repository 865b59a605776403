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
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, null),
    };

    // The keypad's Enter does what Enter does.
    private static KeyboardKey AlsoRaylib(Key key) => key == Key.Enter ? KeyboardKey.KpEnter : ToRaylib(key);
}
