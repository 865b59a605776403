using System.Numerics;

namespace Hearth;

public static partial class Primitives
{
    /// <summary>One point of a profile turned around the y axis: distance from the axis, height, and the profile's normal.</summary>
    private readonly record struct ProfilePoint(float Radius, float Y, float NormalOut, float NormalUp);

    public static Mesh Sphere(float radius, int segments = 16, int rings = 10, string name = "Sphere")
    {
        var b = new MeshBuilder();
        Lathe(b, segments, Arc(0, 0, radius, -MathF.PI / 2, MathF.PI / 2, rings));
        return b.ToMesh(name);
    }

    /// <summary>A closed cylinder standing on the y axis, with hard edges at its caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16, string name = "Cylinder")
    {
        var b = new MeshBuilder();
        var h = height / 2;
        Lathe(b, segments, [new(radius, -h, 1, 0), new(radius, h, 1, 0)]);
        Lathe(b, segments, [new(radius, h, 0, 1), new(0, h, 0, 1)]);
        Lathe(b, segments, [new(0, -h, 0, -1), new(radius, -h, 0, -1)]);
        return b.ToMesh(name);
    }

    /// <summary>A cone with its base at −height/2 and its tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 16, string name = "Cone")
    {
        var b = new MeshBuilder();
        var h = height / 2;
        var slope = Vector2.Normalize(new Vector2(height, radius));
        Lathe(b, segments, [new(radius, -h, slope.X, slope.Y), new(0, h, slope.X, slope.Y)]);
        Lathe(b, segments, [new(0, -h, 0, -1), new(radius, -h, 0, -1)]);
        return b.ToMesh(name);
    }

    /// <summary>A cylinder with half-sphere ends; <paramref name="height"/> is the whole length, ends included.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 16, int rings = 4, string name = "Capsule")
    {
        var b = new MeshBuilder();
        var centre = MathF.Max(0, height / 2 - radius);
        var lower = Arc(0, -centre, radius, -MathF.PI / 2, 0, rings);
        var upper = Arc(0, centre, radius, 0, MathF.PI / 2, rings);
        Lathe(b, segments, [.. lower, .. upper]);
        return b.ToMesh(name);
    }

    /// <summary>An open-topped wall of a pot or cup: outer and inner sides joined by flat rims, no bottom.</summary>
    public static Mesh Tube(float outerRadius, float innerRadius, float height, int segments = 16, string name = "Tube")
    {
        var b = new MeshBuilder();
        var h = height / 2;
        Lathe(b, segments, [new(outerRadius, -h, 1, 0), new(outerRadius, h, 1, 0)]);
        Lathe(b, segments, [new(outerRadius, h, 0, 1), new(innerRadius, h, 0, 1)]);
        Lathe(b, segments, [new(innerRadius, h, -1, 0), new(innerRadius, -h, -1, 0)]);
        Lathe(b, segments, [new(innerRadius, -h, 0, -1), new(outerRadius, -h, 0, -1)]);
        return b.ToMesh(name);
    }

    /// <summary>A ring lying in the xz plane: <paramref name="radius"/> to the middle of the tube, <paramref name="thickness"/> the tube's radius.</summary>
    public static Mesh Torus(float radius, float thickness, int segments = 24, int sides = 12, string name = "Torus")
    {
        var b = new MeshBuilder();
        Lathe(b, segments, Arc(radius, 0, thickness, 0, 2 * MathF.PI, sides));
        return b.ToMesh(name);
    }

    /// <summary>Points of a circular arc of the profile around (centreOut, centreY) from angle <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static ProfilePoint[] Arc(float centreOut, float centreY, float radius, float from, float to, int steps)
    {
        var points = new ProfilePoint[steps + 1];
        for (var k = 0; k <= steps; k++)
        {
            var a = from + (to - from) * k / steps;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            points[k] = new ProfilePoint(centreOut + radius * c, centreY + radius * s, c, s);
        }
        return points;
    }

    /// <summary>Turns a connected profile around the y axis in <paramref name="segments"/> steps (the seam column is doubled for uvs).</summary>
    private static void Lathe(MeshBuilder b, int segments, ProfilePoint[] profile)
    {
        b.Grid(segments, profile.Length - 1, (u, v) =>
        {
            var p = profile[(int)MathF.Round(v * (profile.Length - 1))];
            var angle = u * 2 * MathF.PI;
            float c = MathF.Cos(angle), s = MathF.Sin(angle);
            return (new Vector3(p.Radius * c, p.Y, p.Radius * s), new Vector3(p.NormalOut * c, p.NormalUp, p.NormalOut * s));
        });
    }
}
