using System.Numerics;

namespace Hearth.Desktop;

/// <summary>
/// Where the logical screen sits on a window surface: in its shape (<see cref="Screen.ShapeFor"/> gives the one a
/// surface calls for), scaled to fit and centred, bars on the spare sides. Surface coordinates have their origin at the top
/// left, logical ones at the bottom left.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height, ScreenShape Shape)
{
    public static Letterbox Fit(float surfaceWidth, float surfaceHeight, ScreenShape shape)
    {
        surfaceWidth = MathF.Max(1, surfaceWidth);
        surfaceHeight = MathF.Max(1, surfaceHeight);
        var scale = MathF.Min(surfaceWidth / Screen.WidthOf(shape), surfaceHeight / Screen.HeightOf(shape));
        var width = Screen.WidthOf(shape) * scale;
        var height = Screen.HeightOf(shape) * scale;
        return new Letterbox((surfaceWidth - width) / 2, (surfaceHeight - height) / 2, width, height, shape);
    }

    /// <summary>Logical pixels across and up in this shape.</summary>
    public int LogicalWidth => Screen.WidthOf(Shape);
    public int LogicalHeight => Screen.HeightOf(Shape);

    /// <summary>Surface pixels per logical pixel.</summary>
    public float Scale => Width / LogicalWidth;

    /// <summary>A surface point in logical pixels; points on the bars fall outside the logical screen.</summary>
    public Vector2 ToLogical(Vector2 surfacePoint) =>
        new((surfacePoint.X - X) / Scale, LogicalHeight - (surfacePoint.Y - Y) / Scale);

    public Vector2 ToSurface(Vector2 logical) =>
        new(X + logical.X * Scale, Y + (LogicalHeight - logical.Y) * Scale);

    /// <summary>The game area in whole surface pixels, bottom-left origin, as GL viewports and scissors take it.</summary>
    public (int X, int Y, int Width, int Height) GlRect(int surfaceHeight)
    {
        int x = (int)MathF.Round(X), w = (int)MathF.Round(Width), h = (int)MathF.Round(Height);
        return (x, surfaceHeight - (int)MathF.Round(Y) - h, w, h);
    }
}
