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

    /// <summary>Logical pixels across the current screen.</summary>
    public static int Width => WidthOf(Shape);
    /// <summary>Logical pixels up the current screen.</summary>
    public static int Height => HeightOf(Shape);
    /// <summary>The current screen's width and height.</summary>
    public static Vector2 Size => new(Width, Height);

    /// <summary>Logical pixels across a screen of <paramref name="shape"/>.</summary>
    public static int WidthOf(ScreenShape shape) => shape == ScreenShape.Landscape ? LongSide : ShortSide;
    /// <summary>Logical pixels up a screen of <paramref name="shape"/>.</summary>
    public static int HeightOf(ScreenShape shape) => shape == ScreenShape.Landscape ? ShortSide : LongSide;

    /// <summary>The shape for a surface of this size: landscape when it is wider than tall.</summary>
    public static ScreenShape ShapeFor(float width, float height) => width > height ? ScreenShape.Landscape : ScreenShape.Portrait;
}
