using System.Numerics;

namespace Hearth;

/// <summary>A named target shape of a mesh: per-vertex offsets of positions and normals at full weight (100).</summary>
public sealed class BlendShape
{
    internal BlendShape(string name, Vector3[] deltaVertices, Vector3[] deltaNormals)
    {
        Name = name;
        DeltaVertices = deltaVertices;
        DeltaNormals = deltaNormals;
    }

    public string Name { get; }
    public Vector3[] DeltaVertices { get; }
    public Vector3[] DeltaNormals { get; }
}
