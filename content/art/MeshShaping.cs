using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>Bends and moves generated meshes into food shapes.</summary>
public static class MeshShaping
{
    /// <summary>Moves every vertex and recomputes the normals.</summary>
    public static Mesh Reshape(this Mesh mesh, Func<Vector3, Vector3> move)
    {
        var vertices = mesh.Vertices;
        var moved = new Vector3[vertices.Length];
        for (var i = 0; i < moved.Length; i++) moved[i] = move(vertices[i]);
        mesh.Vertices = moved;
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>One mesh made of several, each keeping its own vertices, normals and uvs.</summary>
    public static Mesh Combine(string name, params Mesh[] parts)
    {
        var (vertices, normals, uvs, triangles) = (new List<Vector3>(), new List<Vector3>(), new List<Vector2>(), new List<int>());
        foreach (var part in parts)
        {
            var first = vertices.Count;
            vertices.AddRange(part.Vertices);
            normals.AddRange(part.Normals);
            uvs.AddRange(part.Uvs);
            triangles.AddRange(part.Triangles.Select(t => t + first));
        }
        return new Mesh(name) { Vertices = [.. vertices], Normals = [.. normals], Uvs = [.. uvs], Triangles = [.. triangles] };
    }

    /// <summary>Lays a mesh built along y down along x.</summary>
    public static Vector3 AlongX(Vector3 v) => new(v.Y, v.X, v.Z);

    /// <summary>Bends a shape lying along x into an arc of <paramref name="degrees"/> around a vertical axis.</summary>
    public static Func<Vector3, Vector3> BendAroundY(float length, float degrees) => v =>
    {
        if (degrees == 0) return v;
        var radius = length / (degrees * Euler.Deg2Rad);
        var angle = v.X / radius;
        var r = radius - v.Z;
        return new Vector3(MathF.Sin(angle) * r, v.Y, radius - MathF.Cos(angle) * r);
    };

    /// <summary>A small bump pattern over the surface, like kernels or grill marks.</summary>
    public static Func<Vector3, Vector3> Bumps(float frequency, float height) => v =>
    {
        var n = new Vector3(0, v.Y, v.Z);
        var len = n.Length();
        if (len < 1e-4f) return v;
        var bump = MathF.Sin(v.X * frequency) * MathF.Sin(MathF.Atan2(v.Z, v.Y) * 8) * height;
        return v + n / len * bump;
    };
}
