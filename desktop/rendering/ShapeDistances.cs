using System.Numerics;
using System.Runtime.CompilerServices;

namespace Hearth.Desktop;

/// <summary>
/// Signed distances (pixels, negative inside) of the flat shapes, in a <see cref="CellSize"/>-pixel cell centred on the
/// origin with y pointing down the image. The atlas keeps them, scaled to its cells, as its distance fields. Each
/// function is compiled optimised from its first call, since the atlas calls them for every texel once, at start-up.
/// </summary>
internal static class ShapeDistances
{
    public const float CellSize = 256f;
    public const float Half = 120f;
    public const float CornerRadius = 96f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Of(ShapeKind shape, Vector2 p) => shape switch
    {
        ShapeKind.Rectangle => Box(p, new Vector2(Half)),
        ShapeKind.RoundedRectangle => Box(p, new Vector2(Half - CornerRadius)) - CornerRadius,
        ShapeKind.Circle => p.Length() - Half,
        ShapeKind.Ring => MathF.Abs(p.Length() - Half * 0.82f) - Half * 0.18f,
        ShapeKind.Star => Star(p with { Y = -p.Y - 6f }, Half - 12f, 0.48f) - 10f,
        ShapeKind.Cross => MathF.Min(Segment(p, new(-78, -78), new(78, 78)), Segment(p, new(-78, 78), new(78, -78))) - 26f,
        ShapeKind.Minus => Segment(p, new(-86, 0), new(86, 0)) - 28f,
        ShapeKind.Hand => Hand(p),
        ShapeKind.Flame => Flame(p),
        ShapeKind.Gear => Gear(p),
        ShapeKind.Plus => MathF.Min(Segment(p, new(-86, 0), new(86, 0)), Segment(p, new(0, -86), new(0, 86))) - 28f,
        _ => Box(p, new Vector2(Half)),
    };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Box(Vector2 p, Vector2 half)
    {
        var q = Vector2.Abs(p) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length();
    }

    /// <summary>A five-pointed star, point up in y-up space, outer radius r, inner radius r * inner.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Star(Vector2 p, float r, float inner)
    {
        var k1 = new Vector2(0.809016994f, -0.587785252f);
        var k2 = new Vector2(-k1.X, k1.Y);
        p.X = MathF.Abs(p.X);
        p -= 2f * MathF.Max(Vector2.Dot(k1, p), 0f) * k1;
        p -= 2f * MathF.Max(Vector2.Dot(k2, p), 0f) * k2;
        p.X = MathF.Abs(p.X);
        p.Y -= r;
        var ba = inner * new Vector2(-k1.Y, k1.X) - new Vector2(0, 1);
        var h = Math.Clamp(Vector2.Dot(p, ba) / Vector2.Dot(ba, ba), 0f, r);
        return (p - ba * h).Length() * MathF.Sign(p.Y * ba.X - p.X * ba.Y);
    }

    /// <summary>A hand pointing up with its index finger, a cuff at the wrist.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Hand(Vector2 p)
    {
        var finger = Segment(p, new(-24, -92), new(-24, 10)) - 22f;
        var palm = Box(p - new Vector2(12, 38), new Vector2(26, 24)) - 26f;
        var thumb = Segment(p, new(-38, 36), new(-70, 2)) - 17f;
        var knuckles = MathF.Min(Segment(p, new(16, -2), new(16, 10)) - 20f, Segment(p, new(50, 6), new(50, 18)) - 18f);
        var hand = MathF.Min(MathF.Min(finger, palm), MathF.Min(thumb, knuckles));
        var cuff = Box(p - new Vector2(12, 104), new Vector2(46, 12)) - 6f;
        return MathF.Min(hand, cuff);
    }

    /// <summary>A cog: eight square teeth round a wheel with a hole in the middle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Gear(Vector2 p)
    {
        const float sector = MathF.Tau / 8f;
        var nearest = MathF.Round(MathF.Atan2(p.Y, p.X) / sector) * sector;
        var (sin, cos) = MathF.SinCos(-nearest);
        var q = new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
        var tooth = Box(q - new Vector2(98f, 0f), new Vector2(18f, 16f)) - 6f;
        var wheel = MathF.Min(p.Length() - 84f, tooth);
        return MathF.Max(wheel, 34f - p.Length());
    }

    /// <summary>A flame: a rounded body drawn up to a point, with a smaller flick on each side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Flame(Vector2 p)
    {
        var body = Teardrop(p, new(0, 40), 72f, new(0, -Half));
        var left = Teardrop(p, new(-42, 64), 42f, new(-84, -34));
        var right = Teardrop(p, new(42, 64), 42f, new(86, -44));
        return MathF.Min(body, MathF.Min(left, right));
    }

    /// <summary>A disc of <paramref name="radius"/> at <paramref name="centre"/> narrowing to a point at <paramref name="tip"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Teardrop(Vector2 p, Vector2 centre, float radius, Vector2 tip)
    {
        var length = (centre - tip).Length();
        var axis = (centre - tip) / length;
        var d = p - tip;
        var along = Vector2.Dot(d, axis);
        var across = MathF.Abs(d.X * axis.Y - d.Y * axis.X);
        var ball = new Vector2(across, along - length).Length() - radius;
        if (along >= length) return ball;
        var width = radius * MathF.Pow(Math.Clamp(along / length, 0f, 1f), 0.75f);
        // Not an exact distance along the tongue, but close enough for a one-pixel edge.
        var tongue = MathF.Max(across - width, -along);
        return MathF.Min(ball, tongue * 0.85f);
    }
}
