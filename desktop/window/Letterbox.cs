using System.Numerics;

namespace Hearth.Desktop;

/// <summary>
/// Where the logical portrait screen sits on a window surface: scaled to fit and centred, bars on the spare sides.
/// Surface coordinates have their origin at the top left, logical ones at the bottom left.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height)
{
    public static Letterbox Fit(float surfaceWidth, float surfaceHeight)
    {
        surfaceWidth = MathF.Max(1, surfaceWidth);
        surfaceHeight = MathF.Max(1, surfaceHeight);
        var scale = MathF.Min(surfaceWidth / Screen.LogicalWidth, surfaceHeight / Screen.LogicalHeight);
        var width = Screen.LogicalWidth * scale;
        var height = Screen.LogicalHeight * scale;
        return new Letterbox((surfaceWidth - width) / 2, (surfaceHeight - height) / 2, width, height);
    }

    /// <summary>Surface pixels per logical pixel.</summary>
    public float Scale => Width / Screen.LogicalWidth;

    /// <summary>A surface point in logical pixels; points on the bars fall outside 0..1080 x 0..1920.</summary>
    public Vector2 ToLogical(Vector2 surfacePoint) =>
        new((surfacePoint.X - X) / Scale, Screen.LogicalHeight - (surfacePoint.Y - Y) / Scale);

    public Vector2 ToSurface(Vector2 logical) =>
        new(X + logical.X * Scale, Y + (Screen.LogicalHeight - logical.Y) * Scale);

    /// <summary>The game area in whole surface pixels, bottom-left origin, as GL viewports and scissors take it.</summary>
    public (int X, int Y, int Width, int Height) GlRect(int surfaceHeight)
    {
        int x = (int)MathF.Round(X), w = (int)MathF.Round(Width), h = (int)MathF.Round(Height);
        return (x, surfaceHeight - (int)MathF.Round(Y) - h, w, h);
    }
}
