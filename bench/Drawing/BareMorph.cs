using Hearth.Desktop;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Hotplate.Bench.Drawing;

/// <summary>
/// A morphing piece in the baseline: its vertices as the game last morphed them, uploaded again every frame (positions
/// and normals, as a program animating its own vertices must), into two sets of buffers taken in turns, as the game does.
/// </summary>
internal sealed unsafe class BareMorph : IDisposable
{
    private readonly Hearth.Mesh morphed;
    private readonly RlMesh[] sets;
    private int current;
    private int uploadedFrame = -1;

    public BareMorph(Hearth.Mesh morphed)
    {
        this.morphed = morphed;
        sets = [GpuMeshes.Upload(morphed, dynamic: true), GpuMeshes.Upload(morphed, dynamic: true)];
    }

    /// <summary>The set to draw in <paramref name="frame"/>, uploaded on the first draw of that frame.</summary>
    public RlMesh For(int frame)
    {
        if (frame == uploadedFrame) return sets[current];
        uploadedFrame = frame;
        current ^= 1;
        GpuMeshes.UpdateMoved(sets[current], morphed);
        return sets[current];
    }

    public void Dispose()
    {
        foreach (var mesh in sets) GpuMeshes.Unload(mesh);
    }
}
