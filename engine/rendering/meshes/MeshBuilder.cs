using System.Numerics;

namespace Hearth;

/// <summary>
/// Collects vertices and triangles for a <see cref="Mesh"/>. Triangles are turned to face the way their vertex normals
/// point, so shape code need not track winding; triangles with no area (at poles and cone tips) are dropped.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> triangles = new();

    public int VertexCount => vertices.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (face.LengthSquared() < 1e-14f) return;
        var facing = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, facing) < 0) (b, c) = (c, b);
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>Two triangles over the corners a, b, c, d taken in order around the quad.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>
    /// A grid of (columns + 1) x (rows + 1) vertices from <paramref name="surface"/>(u, v) with u and v in [0, 1],
    /// joined into quads. Used for every curved and flat face of the primitives.
    /// </summary>
    public void Grid(int columns, int rows, Func<float, float, (Vector3 position, Vector3 normal)> surface)
    {
        var first = vertices.Count;
        for (var j = 0; j <= rows; j++)
            for (var i = 0; i <= columns; i++)
            {
                float u = (float)i / columns, v = (float)j / rows;
                var (p, n) = surface(u, v);
                Vertex(p, n, new Vector2(u, v));
            }
        for (var j = 0; j < rows; j++)
            for (var i = 0; i < columns; i++)
            {
                var a = first + j * (columns + 1) + i;
                var c = a + columns + 1;
                Quad(a, a + 1, c + 1, c);
            }
    }

    public Mesh ToMesh(string name) => new(name)
    {
        Vertices = vertices.ToArray(),
        Normals = normals.ToArray(),
        Uvs = uvs.ToArray(),
        Triangles = triangles.ToArray(),
    };
}
