using System.Numerics;

namespace Hearth;

/// <summary>
/// Draws a mesh morphed by its blend shapes. Each shape has a weight from 0 to 100; at 100 the vertices and normals
/// move by the shape's full offsets. The morphed mesh is this renderer's own and is recomputed only when a weight
/// (or the source mesh) changed, and then only its positions and normals; while every weight is 0 the source mesh
/// itself is drawn.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Mesh? sharedMesh;
    private float[] weights = [];
    [NotCopied] private Mesh? morphed;
    [NotCopied] private bool morphStale = true;
    [NotCopied] private int morphedFromVersion = -1;

    /// <summary>The source mesh with its blend shapes; shared with other renderers.</summary>
    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set
        {
            sharedMesh = value;
            weights = new float[value?.BlendShapeCount ?? 0];
            morphed = null;
            morphStale = true;
        }
    }

    /// <summary>Sets the weight (clamped to 0-100) of blend shape <paramref name="index"/>.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        CheckIndex(index);
        weight = Math.Clamp(weight, 0f, 100f);
        if (weights[index] == weight) return;
        weights[index] = weight;
        morphStale = true;
    }

    public float GetBlendShapeWeight(int index)
    {
        CheckIndex(index);
        return weights[index];
    }

    /// <summary>The mesh as drawn now: the source while every weight is 0, else the morphed copy.</summary>
    public override Mesh? DrawnMesh
    {
        get
        {
            if (sharedMesh is null) return null;
            if (morphStale || morphedFromVersion != sharedMesh.Version) Morph(sharedMesh);
            return morphed ?? sharedMesh;
        }
    }

    private void Morph(Mesh source)
    {
        morphStale = false;
        morphedFromVersion = source.Version;
        var any = false;
        foreach (var w in weights) any |= w > 0;
        if (!any)
        {
            morphed = null;
            return;
        }
        if (morphed is null || morphed.VertexCount != source.VertexCount) morphed = source.Clone(source.Name + " (Morphed)");
        var vertices = morphed.Vertices;
        var normals = morphed.Normals;
        // The first shape in use starts from the source; any further ones add to what the first made.
        Vector3[] fromVertices = source.Vertices, fromNormals = source.Normals;
        for (var s = 0; s < weights.Length; s++)
        {
            var w = weights[s] / 100f;
            if (w == 0) continue;
            var shape = source.BlendShapes[s];
            for (var i = 0; i < vertices.Length; i++)
            {
                vertices[i] = fromVertices[i] + shape.DeltaVertices[i] * w;
                normals[i] = fromNormals[i] + shape.DeltaNormals[i] * w;
            }
            (fromVertices, fromNormals) = (vertices, normals);
        }
        for (var i = 0; i < normals.Length; i++)
            if (normals[i].LengthSquared() > 1e-12f) normals[i] = Vector3.Normalize(normals[i]);
        morphed.MarkMoved();
    }

    private void CheckIndex(int index)
    {
        // Shapes added to the source after it was assigned get a weight slot on first use.
        if (sharedMesh is not null && weights.Length < sharedMesh.BlendShapeCount) Array.Resize(ref weights, sharedMesh.BlendShapeCount);
        if ((uint)index >= (uint)weights.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"'{GameObject?.Name}' has {weights.Length} blend shapes.");
    }
}
