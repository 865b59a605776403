using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The window's size and the mouse in pixels of its drawable surface, where drawing happens. On a scaled desktop the
/// window library keeps the window's size in the units it was opened with until the first resize and in pixels after,
/// and the mouse in opening units throughout; the surface's size is in pixels at all times.
/// </summary>
internal static class WindowPixels
{
    /// <summary>Surface pixels per window unit, the unit the window opens with and its settings keep.</summary>
    public static Vector2 PerWindowUnit => Raylib.IsWindowState(ConfigFlags.HighDpiWindow) ? Raylib.GetWindowScaleDPI() : Vector2.One;

    /// <summary>Display units (monitors, window places, resizes) per window unit: macOS counts both in points, others in pixels.</summary>
    public static float DisplayPerWindowUnit => OperatingSystem.IsMacOS() ? 1 : PerWindowUnit.X;

    public static Vector2 Surface => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public static Vector2 Mouse => Raylib.GetMousePosition() * PerWindowUnit;

    public static (int Width, int Height) SizeInWindowUnits => Whole(Surface / PerWindowUnit);

    public static (int Width, int Height) DisplaySize => Whole(Surface / PerWindowUnit * DisplayPerWindowUnit);

    private static (int, int) Whole(Vector2 size) => ((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
}
