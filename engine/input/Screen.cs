using System.Numerics;

namespace Hearth;

/// <summary>
/// The logical screen the game lives on, in the current world's <see cref="World.ScreenShape"/>; the window scales it to
/// fit and letterboxes what is left over. Origin bottom left.
/// </summary>
public static class Screen
{
    /// <summary>The short side of either shape, in logical pixels.</summary>
    public const int ShortSide = 1080;
    /// <summary>The long side of either shape, in logical pixels.</summary>
    public const int LongSide = 1920;

    /// <summary>The current world's shape; portrait while no world runs.</summary>
    public static ScreenShape Shape => World.CurrentOrNull?.ScreenShape ?? ScreenShape.Portrait;

    public static int Width => WidthOf(Shape);
    public static int Height => HeightOf(Shape);
    public static Vector2 Size => new(Width, Height);

    public static int WidthOf(ScreenShape shape) => shape == ScreenShape.Landscape ? LongSide : ShortSide;
    public static int HeightOf(ScreenShape shape) => shape == ScreenShape.Landscape ? ShortSide : LongSide;

    /// <summary>The shape for a surface of this size: landscape when it is wider than tall.</summary>
    public static ScreenShape ShapeFor(float width, float height) => width > height ? ScreenShape.Landscape : ScreenShape.Portrait;
}
