using Raylib_cs;
using EngineMesh = Hearth.Mesh;

namespace Hearth.Desktop;

/// <summary>
/// The engine's meshes on the graphics card, uploaded on first draw. A mesh whose geometry changed is refreshed in
/// place through the buffer update call when its size stayed the same, and uploaded anew otherwise. A morph moves only
/// positions and normals, so only those two buffers are sent again (morphing meshes do this every changed frame).
/// A mesh that changes keeps two sets of buffers and writes the one the last frame did not draw: a software
/// rasteriser may still be reading that frame's set on other threads, and writing it would wait until it is done.
/// Meshes not drawn for a while are released.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    // About a second: a kitchen left gives its meshes back before the next one has settled in.
    private const int IdleFramesBeforeRelease = 60;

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
            Raylib.UnloadMesh(Gpu);
            if (Spare.VaoId != 0) Raylib.UnloadMesh(Spare);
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

    /// <summary>
    /// The mesh on the card, in buffers made for updates when <paramref name="dynamic"/>. Only a dynamic mesh keeps
    /// raylib's copy of its vertex arrays, to stage updates in; the card (here the driver's memory) holds the rest.
    /// </summary>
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
        if (!dynamic) FreeArrays(ref gpu);
        return gpu;
    }

    private static void Refresh(EngineMesh mesh, Entry entry)
    {
        var gpu = entry.Gpu;
        var sameShape = gpu.VertexCount == mesh.VertexCount && gpu.TriangleCount * 3 == mesh.Triangles.Length
            && (gpu.Colors != null) == (mesh.Colors is not null);
        if (!sameShape || !entry.Dynamic)
        {
            entry.Unload();
            // A mesh that changed once will likely change again: keep it in buffers made for updates.
            entry.Dynamic = true;
            Upload(mesh, entry);
            return;
        }
        if (entry.Spare.VaoId == 0)
        {
            entry.Spare = Upload(mesh, dynamic: true);
            entry.SpareLayoutVersion = mesh.LayoutVersion;
        }
        else Update(entry.Spare, mesh, ref entry.SpareLayoutVersion);
        (entry.Gpu, entry.Spare) = (entry.Spare, entry.Gpu);
        (entry.LayoutVersion, entry.SpareLayoutVersion) = (entry.SpareLayoutVersion, entry.LayoutVersion);
        entry.Version = mesh.Version;
    }

    /// <summary>Writes positions and normals into <paramref name="gpu"/>, and the rest when the mesh's layout changed since that set last had it.</summary>
    private static void Update(RlMesh gpu, EngineMesh mesh, ref int layoutVersion)
    {
        var vertexFloats = mesh.VertexCount * 3;
        MeshData.CopyPositions(mesh, gpu.Vertices);
        Raylib.UpdateMeshBuffer(gpu, 0, gpu.Vertices, vertexFloats * sizeof(float), 0);
        MeshData.CopyNormals(mesh, gpu.Normals);
        Raylib.UpdateMeshBuffer(gpu, 2, gpu.Normals, vertexFloats * sizeof(float), 0);
        if (layoutVersion == mesh.LayoutVersion) return;
        MeshData.CopyUvs(mesh, gpu.TexCoords);
        Raylib.UpdateMeshBuffer(gpu, 1, gpu.TexCoords, mesh.VertexCount * 2 * sizeof(float), 0);
        if (gpu.Colors != null)
        {
            MeshData.CopyColors(mesh, gpu.Colors);
            Raylib.UpdateMeshBuffer(gpu, 3, gpu.Colors, mesh.VertexCount * 4, 0);
        }
        MeshData.CopyIndices(mesh, gpu.Indices);
        Raylib.UpdateMeshBuffer(gpu, 6, gpu.Indices, mesh.Triangles.Length * sizeof(ushort), 0);
        layoutVersion = mesh.LayoutVersion;
    }

    private static void FreeArrays(ref RlMesh gpu)
    {
        Raylib.MemFree(gpu.Vertices);
        Raylib.MemFree(gpu.Normals);
        Raylib.MemFree(gpu.TexCoords);
        Raylib.MemFree(gpu.Colors);
        // Unloading frees these pointers again, and freeing none is harmless. The indices stay: drawing reads their
        // pointer to choose indexed triangles.
        gpu.Vertices = gpu.Normals = gpu.TexCoords = null;
        gpu.Colors = null;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) entry.Unload();
        entries.Clear();
    }
}
