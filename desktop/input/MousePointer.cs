using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>The left mouse button and position as the engine's pointer, in logical pixels with the letterbox taken off.</summary>
public sealed class MousePointer : IPointerSource
{
    public (bool held, Vector2 position) Read()
    {
        // Mouse positions come in window coordinates, which differ from render pixels on high-DPI screens.
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return (Raylib.IsMouseButtonDown(MouseButton.Left), box.ToLogical(Raylib.GetMousePosition()));
    }
}
