using System.Runtime.InteropServices;
using Raylib_cs;
using EngineMesh = Hearth.Mesh;

namespace Hearth.Desktop;

/// <summary>
/// The engine's meshes on the graphics card, uploaded on first draw. A mesh whose geometry changed is refreshed in
/// place through the buffer update call when its size stayed the same, and uploaded anew otherwise. A morph moves only
/// positions and normals, so only those two buffers are sent again (morphing meshes do this every changed frame),
/// straight from the engine mesh's arrays. A mesh that changes keeps two sets of buffers and writes the one the last
/// frame did not draw: a software rasteriser may still be reading that frame's set on other threads, and writing it
/// would wait until it is done. No mesh keeps raylib's copy of its vertex arrays once uploaded: the card (here the
/// driver's memory) holds them. Meshes not drawn for a while are released.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    // About a second: a kitchen left gives its meshes back before the next one has settled in.
    private const int IdleFramesBeforeRelease = 60;

    // raylib draws indexed triangles when a mesh's index pointer is set, and never reads through it once the indices
    // are on the card; so uploaded meshes point here instead of keeping their index array.
    private static readonly ushort* Indexed = (ushort*)NativeMemory.Alloc(sizeof(ushort));

    private sealed class Entry
    {
        public RlMesh Gpu;
        public int LayoutVersion;
        /// <summary>The other set of a changing mesh, drawn before the last change; none (no vertex array) until then.</summary>
        public RlMesh Spare;
        public int SpareLayoutVersion;
        public int Version;
        public int LastDrawn;
        public bool Dynamic;

        public void Unload()
        {
            GpuMeshes.Unload(Gpu);
            if (Spare.VaoId != 0) GpuMeshes.Unload(Spare);
            Spare = default;
        }
    }

    private readonly Dictionary<EngineMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> idle = new();
    private readonly HashSet<EngineMesh> refused = new(ReferenceEqualityComparer.Instance);

    /// <summary>The uploaded form of <paramref name="mesh"/>; false for meshes with nothing to draw or too big to index.</summary>
    public bool TryGet(EngineMesh mesh, int frame, bool changesOften, out RlMesh gpu)
    {
        gpu = default;
        if (mesh.Triangles.Length < 3 || mesh.VertexCount == 0) return false;
        if (!entries.TryGetValue(mesh, out var entry))
        {
            if (!Fits(mesh)) return false;
            entry = new Entry { Dynamic = changesOften };
            Upload(mesh, entry);
            entries.Add(mesh, entry);
        }
        else if (entry.Version != mesh.Version)
        {
            if (!Fits(mesh)) return false;
            Refresh(mesh, entry);
        }
        entry.LastDrawn = frame;
        gpu = entry.Gpu;
        return true;
    }

    /// <summary>Releases meshes that were not drawn lately (their objects are gone or hidden); true when it released any.</summary>
    public bool ReleaseIdle(int frame)
    {
        idle.Clear();
        foreach (var (mesh, entry) in entries)
            if (frame - entry.LastDrawn > IdleFramesBeforeRelease) idle.Add(mesh);
        foreach (var mesh in idle)
        {
            entries[mesh].Unload();
            entries.Remove(mesh);
        }
        return idle.Count > 0;
    }

    private bool Fits(EngineMesh mesh)
    {
        // raylib indexes with 16 bits.
        if (mesh.VertexCount <= ushort.MaxValue + 1) return true;
        if (refused.Add(mesh)) Log.Warn($"Mesh '{mesh.Name}' has {mesh.VertexCount} vertices; at most 65536 can be drawn, so it is skipped.");
        return false;
    }

    private static void Upload(EngineMesh mesh, Entry entry)
    {
        entry.Gpu = Upload(mesh, entry.Dynamic);
        entry.Version = mesh.Version;
        entry.LayoutVersion = mesh.LayoutVersion;
    }

    /// <summary>The mesh on the card, in buffers made for updates when <paramref name="dynamic"/>; release it with <see cref="Unload"/>.</summary>
    public static RlMesh Upload(EngineMesh mesh, bool dynamic)
    {
        var gpu = new RlMesh { VertexCount = mesh.VertexCount, TriangleCount = mesh.Triangles.Length / 3 };
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        if (mesh.Colors is not null) gpu.AllocColors();
        MeshData.CopyPositions(mesh, gpu.Vertices);
        MeshData.CopyNormals(mesh, gpu.Normals);
        MeshData.CopyUvs(mesh, gpu.TexCoords);
        MeshData.CopyColors(mesh, gpu.Colors);
        MeshData.CopyIndices(mesh, gpu.Indices);
        Raylib.UploadMesh(ref gpu, dynamic);
        Raylib.MemFree(gpu.Vertices);
        Raylib.MemFree(gpu.Normals);
        Raylib.MemFree(gpu.TexCoords);
        Raylib.MemFree(gpu.Colors);
        Raylib.MemFree(gpu.Indices);
        gpu.Vertices = gpu.Normals = gpu.TexCoords = null;
        gpu.Colors = null;
        gpu.Indices = Indexed;
        return gpu;
    }

    /// <summary>Releases a mesh made by <see cref="Upload"/>: its buffers on the card and raylib's record of them.</summary>
    public static void Unload(RlMesh gpu)
    {
        // Unloading frees every array pointer it finds; the index pointer is shared.
        gpu.Indices = null;
        Raylib.UnloadMesh(gpu);
    }

    private static void Refresh(EngineMesh mesh, Entry entry)
    {
        var gpu = entry.Gpu;
        var sameShape = gpu.VertexCount == mesh.VertexCount && gpu.TriangleCount * 3 == mesh.Triangles.Length
            && mesh.Normals.Length == mesh.VertexCount;
        if (!sameShape || !entry.Dynamic)
        {
            entry.Unload();
            // A mesh that changed once will likely change again: keep it in buffers made for updates.
            entry.Dynamic = true;
            Upload(mesh, entry);
            return;
        }
        // Texture coordinates, colours and triangles rarely change: a set that last had other ones goes up whole.
        if (entry.Spare.VaoId != 0 && entry.SpareLayoutVersion == mesh.LayoutVersion) UpdateMoved(entry.Spare, mesh);
        else
        {
            if (entry.Spare.VaoId != 0) Unload(entry.Spare);
            entry.Spare = Upload(mesh, dynamic: true);
            entry.SpareLayoutVersion = mesh.LayoutVersion;
        }
        (entry.Gpu, entry.Spare) = (entry.Spare, entry.Gpu);
        (entry.LayoutVersion, entry.SpareLayoutVersion) = (entry.SpareLayoutVersion, entry.LayoutVersion);
        entry.Version = mesh.Version;
    }

    /// <summary>Writes a mesh's positions and normals (one per vertex) into the buffers of <paramref name="gpu"/>.</summary>
    public static void UpdateMoved(RlMesh gpu, EngineMesh mesh)
    {
        var bytes = mesh.VertexCount * 3 * sizeof(float);
        // Vector3 is three packed floats, exactly the buffers' layout.
        fixed (System.Numerics.Vector3* positions = mesh.Vertices) Raylib.UpdateMeshBuffer(gpu, 0, positions, bytes, 0);
        fixed (System.Numerics.Vector3* normals = mesh.Normals) Raylib.UpdateMeshBuffer(gpu, 2, normals, bytes, 0);
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) entry.Unload();
        entries.Clear();
    }
}
