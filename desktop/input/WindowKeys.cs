using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>The window's keyboard for the engine's key-state service.</summary>
public sealed class WindowKeys : IKeySource
{
    public bool IsHeld(Key key) => Raylib.IsKeyDown(ToRaylib(key));

    public bool WentDown(Key key) => Raylib.IsKeyPressed(ToRaylib(key));

    private static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.F3 => KeyboardKey.F3,
        Key.F11 => KeyboardKey.F11,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, null),
    };
}
