using System.Numerics;
using Hearth.Desktop;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Hotplate.Bench.Drawing;

/// <summary>Sprite and particle quads kept as the game gave them to its batch, to send again through the same batch each frame.</summary>
internal sealed class QuadRecording : IQuadSink
{
    public readonly record struct Recorded(Texture2D Texture, Rectangle Source, Vector3 Centre, Vector3 Right, Vector3 Up, RlColor Color);

    private readonly List<Recorded> quads = new();

    public int Count => quads.Count;

    public IReadOnlyList<Recorded> All => quads;

    public void Quad(Texture2D texture, Rectangle source, Vector3 centre, Vector3 right, Vector3 up, RlColor color) =>
        quads.Add(new Recorded(texture, source, centre, right, up, color));

    /// <summary>Quads <paramref name="start"/> to <paramref name="start"/> + <paramref name="count"/> into raylib's batch.</summary>
    public void Send(int start, int count, ShapeAtlas atlas)
    {
        var batch = new QuadBatch(atlas);
        for (var i = start; i < start + count; i++)
        {
            var q = quads[i];
            batch.Quad(q.Texture, q.Source, q.Centre, q.Right, q.Up, q.Color);
        }
    }
}
