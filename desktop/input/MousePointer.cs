using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The left mouse button and position as the engine's pointer, in logical pixels with the letterbox taken off. Where
/// the X server's raw button events can be had, the button comes from them, so no press is lost however short;
/// elsewhere it is raylib's state at each frame.
/// </summary>
public sealed class MousePointer : IPointerSource, IDisposable
{
    private readonly X11ButtonPresses? presses = X11ButtonPresses.TryOpen();

    public (bool held, bool pressed, Vector2 position) Read()
    {
        // Mouse positions come in window coordinates, which differ from render pixels on high-DPI screens.
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        var position = Letterbox.Fit(width, height).ToLogical(mouse);
        if (presses is null) return (Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonPressed(MouseButton.Left), position);
        var over = Raylib.IsCursorOnScreen() && mouse.X >= 0 && mouse.Y >= 0 && mouse.X < width && mouse.Y < height;
        var (held, pressed) = presses.Read(over);
        return (held, pressed, position);
    }

    public void Dispose() => presses?.Dispose();
}
