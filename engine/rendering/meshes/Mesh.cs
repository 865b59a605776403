using System.Numerics;

namespace Hearth;

/// <summary>
/// Triangle geometry built in code: positions, normals, texture coordinates, optional vertex colours and indices
/// (three per triangle, counter-clockwise seen from the front). Arrays are shared, not copied: after editing one in place,
/// call <see cref="MarkChanged"/> so the renderer re-uploads, or <see cref="MarkMoved"/> when only positions or normals
/// changed (assigning an array does it for you).
/// See <see cref="Primitives"/> for generated shapes.
/// </summary>
public sealed class Mesh : Asset
{
    private readonly List<BlendShape> blendShapes = new();
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uvs = [];
    private Color[]? colors;
    private int[] triangles = [];

    public Mesh(string name = "Mesh") => Name = name;

    public Vector3[] Vertices { get => vertices; set { vertices = value; MarkMoved(); } }
    public Vector3[] Normals { get => normals; set { normals = value; MarkMoved(); } }
    public Vector2[] Uvs { get => uvs; set { uvs = value; MarkChanged(); } }
    /// <summary>Per-vertex colours multiplied with the material colour; none means white.</summary>
    public Color[]? Colors { get => colors; set { colors = value; MarkChanged(); } }
    public int[] Triangles { get => triangles; set { triangles = value; MarkChanged(); } }

    public int VertexCount => vertices.Length;

    /// <summary>Counts changes to the geometry; a renderer re-uploads when it differs from the version it drew.</summary>
    public int Version { get; private set; }

    /// <summary>Counts changes to texture coordinates, colours and triangles: the parts that moving vertices leaves alone.</summary>
    public int LayoutVersion { get; private set; }

    /// <summary>Anything may have changed: the renderer uploads the whole mesh again.</summary>
    public void MarkChanged()
    {
        Version++;
        LayoutVersion++;
    }

    /// <summary>Only positions or normals changed (a morph): the renderer refreshes just those.</summary>
    public void MarkMoved() => Version++;

    public IReadOnlyList<BlendShape> BlendShapes => blendShapes;
    public int BlendShapeCount => blendShapes.Count;

    /// <summary>Index of the blend shape called <paramref name="name"/>, or -1.</summary>
    public int GetBlendShapeIndex(string name)
    {
        for (var i = 0; i < blendShapes.Count; i++)
            if (blendShapes[i].Name == name) return i;
        return -1;
    }

    /// <summary>Adds a target shape given as offsets of every vertex (and optionally of every normal).</summary>
    public void AddBlendShape(string name, Vector3[] deltaVertices, Vector3[]? deltaNormals = null)
    {
        if (deltaVertices.Length != vertices.Length || deltaNormals is not null && deltaNormals.Length != vertices.Length)
            throw new ArgumentException($"Blend shape '{name}' must give one offset per vertex ({vertices.Length}).");
        blendShapes.Add(new BlendShape(name, deltaVertices, deltaNormals ?? new Vector3[vertices.Length]));
    }

    /// <summary>Adds a target shape where each vertex moves to <paramref name="moveVertex"/>(position); normal offsets follow from the moved surface.</summary>
    public void AddBlendShape(string name, Func<Vector3, Vector3> moveVertex)
    {
        var moved = new Vector3[vertices.Length];
        for (var i = 0; i < moved.Length; i++) moved[i] = moveVertex(vertices[i]);
        // Differences of recomputed normals, so an unmoved vertex keeps its authored normal exactly.
        var before = SmoothNormals(vertices, triangles, normals);
        var after = SmoothNormals(moved, triangles, normals);
        var deltas = new Vector3[moved.Length];
        var normalDeltas = new Vector3[moved.Length];
        for (var i = 0; i < moved.Length; i++)
        {
            deltas[i] = moved[i] - vertices[i];
            normalDeltas[i] = after[i] - before[i];
        }
        blendShapes.Add(new BlendShape(name, deltas, normalDeltas));
    }

    /// <summary>Normals averaged from the triangles that share each vertex (split vertices keep hard edges).</summary>
    public void RecalculateNormals() => Normals = SmoothNormals(vertices, triangles, normals);

    /// <summary>The axis-aligned box around every vertex, in mesh space.</summary>
    public (Vector3 Min, Vector3 Max) CalculateBounds()
    {
        if (vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
        Vector3 min = vertices[0], max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }

    /// <summary>A mesh with copies of every array and the same blend shapes (their offsets shared; they are never edited).</summary>
    public Mesh Clone(string? name = null)
    {
        var copy = new Mesh(name ?? Name)
        {
            vertices = (Vector3[])vertices.Clone(),
            normals = (Vector3[])normals.Clone(),
            uvs = (Vector2[])uvs.Clone(),
            colors = (Color[]?)colors?.Clone(),
            triangles = (int[])triangles.Clone(),
        };
        copy.blendShapes.AddRange(blendShapes);
        return copy;
    }

    private static Vector3[] SmoothNormals(Vector3[] positions, int[] indices, Vector3[] fallback)
    {
        var sums = new Vector3[positions.Length];
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            // The cross product's length is twice the area, so larger triangles weigh more.
            var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            sums[a] += n;
            sums[b] += n;
            sums[c] += n;
        }
        for (var i = 0; i < sums.Length; i++)
            sums[i] = sums[i].LengthSquared() > 1e-20f ? Vector3.Normalize(sums[i]) : i < fallback.Length ? fallback[i] : Vector3.UnitY;
        return sums;
    }
}
