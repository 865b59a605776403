using System.Numerics;

namespace Hearth;

/// <summary>An axis-aligned rectangle in logical screen pixels: its bottom-left corner and its size.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);

    /// <summary>Edges included. Rectangles of negative size (mirrored by scale) are measured from their far corner.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= MathF.Min(X, XMax) && point.X <= MathF.Max(X, XMax) && point.Y >= MathF.Min(Y, YMax) && point.Y <= MathF.Max(Y, YMax);
}
