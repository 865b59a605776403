using System.Globalization;
using System.Numerics;

namespace Hotplate.Content;

/// <summary>A rectangle on the kitchen floor: world x in <c>X</c>, world z in <c>Y</c>.</summary>
public readonly record struct FloorRect(Vector2 Min, Vector2 Max)
{
    /// <summary>The smallest rectangle around the floor shadows of <paramref name="points"/>.</summary>
    public static FloorRect Around(IEnumerable<Vector3> points)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var p in points)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }
        return new FloorRect(min, max);
    }

    /// <summary>Whether <paramref name="inner"/> lies inside, allowing <paramref name="tolerance"/> for rounding.</summary>
    public bool Contains(FloorRect inner, float tolerance = 1e-4f) =>
        inner.Min.X >= Min.X - tolerance && inner.Min.Y >= Min.Y - tolerance && inner.Max.X <= Max.X + tolerance && inner.Max.Y <= Max.Y + tolerance;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"x {Min.X:0.###} to {Max.X:0.###}, z {Min.Y:0.###} to {Max.Y:0.###}");
}
