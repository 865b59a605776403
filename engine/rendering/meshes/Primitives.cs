using System.Numerics;

namespace Hearth;

/// <summary>
/// Generated low-poly shapes, centred on the origin with y up, normals outwards, uvs from 0 to 1.
/// Flat shapes are here; shapes turned around the y axis are in Primitives.Round.cs.
/// </summary>
public static partial class Primitives
{
    /// <summary>A box of the given edge lengths, with hard edges.</summary>
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var b = new MeshBuilder();
        var half = size / 2;
        foreach (var (normal, across, up) in Faces)
        {
            var depth = Component(half, normal);
            var width = Component(size, across);
            var height = Component(size, up);
            b.Grid(1, 1, (u, v) => (normal * depth + across * ((u - 0.5f) * width) + up * ((v - 0.5f) * height), normal));
        }
        return b.ToMesh(name);
    }

    /// <summary>A flat square grid in the xz plane facing +y.</summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 1, string name = "Plane")
    {
        var b = new MeshBuilder();
        b.Grid(subdivisions, subdivisions, (u, v) => (new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * depth), Vector3.UnitY));
        return b.ToMesh(name);
    }

    /// <summary>
    /// A box whose edges and corners are rounded with <paramref name="radius"/> (at most half the smallest edge),
    /// each rounding made of <paramref name="segments"/> steps; normals are smooth over the roundings.
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 3, string name = "RoundedBox")
    {
        var half = size / 2;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(radius);
        var b = new MeshBuilder();
        foreach (var (normal, across, up) in Faces)
        {
            var us = RoundedSteps(Component(half, across), radius, segments);
            var vs = RoundedSteps(Component(half, up), radius, segments);
            var depth = Component(half, normal);
            b.Grid(us.Length - 1, vs.Length - 1, (u, v) =>
            {
                var onBox = normal * depth + across * us[Step(u, us)] + up * vs[Step(v, vs)];
                var core = Vector3.Clamp(onBox, -inner, inner);
                var outwards = Vector3.Normalize(onBox - core);
                return (core + outwards * radius, outwards);
            });
        }
        return b.ToMesh(name);
    }

    /// <summary>Each face as (outward normal, direction of u, direction of v).</summary>
    private static readonly (Vector3 normal, Vector3 across, Vector3 up)[] Faces =
    [
        (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
    ];

    private static float Component(Vector3 v, Vector3 axis) => MathF.Abs(Vector3.Dot(v, axis));

    /// <summary>Coordinates along one face edge: dense over the two roundings, one step across the flat middle.</summary>
    private static float[] RoundedSteps(float half, float radius, int segments)
    {
        var steps = new float[2 * (segments + 1)];
        for (var k = 0; k <= segments; k++)
        {
            var a = MathF.PI / 2 * k / segments;
            steps[k] = -(half - radius) - radius * MathF.Cos(a);
            steps[segments + 1 + k] = half - radius + radius * MathF.Sin(a);
        }
        return steps;
    }

    private static int Step(float t, float[] steps) => (int)MathF.Round(t * (steps.Length - 1));
}
