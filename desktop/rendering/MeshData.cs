using System.Runtime.InteropServices;
using EngineMesh = Hearth.Mesh;

namespace Hearth.Desktop;

/// <summary>Copies an engine mesh's arrays into raylib's native vertex arrays.</summary>
internal static unsafe class MeshData
{
    public static void CopyPositions(EngineMesh mesh, float* into) => CopyVectors(mesh.Vertices, into);

    public static void CopyNormals(EngineMesh mesh, float* into)
    {
        var normals = mesh.Normals;
        if (normals.Length == mesh.VertexCount) CopyVectors(normals, into);
        else for (var i = 0; i < mesh.VertexCount; i++) { into[i * 3] = 0; into[i * 3 + 1] = 1; into[i * 3 + 2] = 0; }
    }

    public static void CopyUvs(EngineMesh mesh, float* into)
    {
        var uvs = mesh.Uvs;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var uv = i < uvs.Length ? uvs[i] : default;
            into[i * 2] = uv.X;
            into[i * 2 + 1] = uv.Y;
        }
    }

    public static void CopyColors(EngineMesh mesh, byte* into)
    {
        var colors = mesh.Colors;
        if (colors is null || into == null) return;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var c = i < colors.Length ? colors[i] : Color.White;
            into[i * 4] = ColorBytes.Of(c.R);
            into[i * 4 + 1] = ColorBytes.Of(c.G);
            into[i * 4 + 2] = ColorBytes.Of(c.B);
            into[i * 4 + 3] = ColorBytes.Of(c.A);
        }
    }

    public static void CopyIndices(EngineMesh mesh, ushort* into)
    {
        var triangles = mesh.Triangles;
        var last = mesh.VertexCount - 1;
        // A bad index would read past the vertex buffer on the card; point it at the last vertex instead.
        for (var i = 0; i < triangles.Length; i++) into[i] = (ushort)Math.Clamp(triangles[i], 0, last);
    }

    // Vector3 is three packed floats, exactly raylib's layout: one block copy, which morphing meshes make every frame.
    private static void CopyVectors(System.Numerics.Vector3[] source, float* into) =>
        MemoryMarshal.AsBytes(source.AsSpan()).CopyTo(new Span<byte>(into, source.Length * 3 * sizeof(float)));
}
