namespace Hearth.Desktop;

/// <summary>A monitor's rectangle in screen coordinates, top-left origin.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}
