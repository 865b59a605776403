using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The left mouse button and position as the engine's pointer, in logical pixels with the letterbox taken off. Where
/// the X server's raw button events can be had, the button comes from them, so no press is lost however short, and a
/// press's position from the server too; elsewhere it is raylib's state at each frame.
/// </summary>
public sealed class MousePointer : IPointerSource, IDisposable
{
    private readonly X11ButtonPresses? presses = X11ButtonPresses.TryOpen();
    private readonly Func<bool> pressIsOverWindow;
    private Vector2 pressedAt;

    public MousePointer() => pressIsOverWindow = PressIsOverWindow;

    public (bool held, bool pressed, Vector2 position) Read()
    {
        var mouse = WindowPixels.Mouse;
        if (presses is null) return (Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonPressed(MouseButton.Left), Logical(mouse));
        var (held, pressed) = presses.Read(pressIsOverWindow);
        return (held, pressed, Logical(pressed ? pressedAt : mouse));
    }

    public void Dispose() => presses?.Dispose();

    // In surface pixels, as the frame is drawn: on a scaled desktop the window's own size and mouse count in other units.
    private static Vector2 Logical(Vector2 mouse)
    {
        var surface = WindowPixels.Surface;
        return Letterbox.Fit(surface.X, surface.Y, Screen.Shape).ToLogical(mouse);
    }

    // A press that comes with its move (a touch screen's tap, a quick flick and click) can be read before the window
    // has the move: the press is where the X server has the pointer now, not at the window's last known position.
    private bool PressIsOverWindow()
    {
        var known = WindowPixels.Mouse;
        // X11 counts places in pixels, as the surface does.
        pressedAt = presses!.PointerOnScreen() - Raylib.GetWindowPosition();
        // Off the window by its own account while its last position lay on it: another window is over it there.
        return Inside(pressedAt) && (Raylib.IsCursorOnScreen() || !Inside(known));
    }

    private static bool Inside(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < WindowPixels.Surface.X && p.Y < WindowPixels.Surface.Y;
}
