using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Flat quads (sprites, particles) through raylib's vertex batch: quads sharing a texture and shader go to the card in
/// one draw call. Quads of the shape atlas are drawn through its shader, others through raylib's default one; callers
/// go back to the default (<see cref="DistanceShader.End"/>) when done, and flush
/// (<see cref="Rlgl.DrawRenderBatchActive"/>) before changing matrices or depth state.
/// </summary>
internal readonly struct QuadBatch(ShapeAtlas atlas) : IQuadSink
{
    public void Quad(Texture2D texture, Rectangle source, Vector3 centre, Vector3 right, Vector3 up, RlColor color)
    {
        if (texture.Id == atlas.Texture.Id) atlas.Edges.Begin();
        else DistanceShader.End();
        float u0 = source.X / texture.Width, u1 = (source.X + source.Width) / texture.Width;
        float vTop = source.Y / texture.Height, vBottom = (source.Y + source.Height) / texture.Height;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(centre - right + up, u0, vTop);
        Corner(centre - right - up, u0, vBottom);
        Corner(centre + right - up, u1, vBottom);
        Corner(centre + right + up, u1, vTop);
        Rlgl.End();
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }
}
