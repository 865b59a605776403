using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>Sprites and particles as textured quads, given to a sink (in play, the vertex batch).</summary>
internal static class SpriteQuads
{
    /// <summary>One sprite; <paramref name="texture"/> is its own texture on the card, none for an atlas shape.</summary>
    public static void Draw<TSink>(SpriteRenderer sprite, in Billboard billboard, ShapeAtlas atlas, Texture2D? texture, TSink sink)
        where TSink : IQuadSink
    {
        var t = sprite.Transform;
        var scale = t.LossyScale;
        var half = new Vector2(sprite.Size.X * scale.X, sprite.Size.Y * scale.Y) * 0.5f;
        Vector3 right, up;
        if (sprite.FaceCamera)
        {
            right = billboard.Right * half.X;
            up = billboard.Up * half.Y;
        }
        else
        {
            right = t.Right * half.X;
            up = t.Up * half.Y;
        }
        if (texture is { } gpu) sink.Quad(gpu, new Rectangle(0, 0, gpu.Width, gpu.Height), t.Position, right, up, sprite.Color.ToRaylib());
        else sink.Quad(atlas.Texture, ShapeAtlas.Source(sprite.Shape), t.Position, right, up, sprite.Color.ToRaylib());
    }

    public static void Draw<TSink>(ParticleEffect effect, in Billboard billboard, ShapeAtlas atlas, TSink sink) where TSink : IQuadSink
    {
        // Round particles are soft puffs (smoke, steam, splashes); other shapes keep their crisp outline.
        var soft = effect.Shape == ShapeKind.Circle;
        var texture = soft ? atlas.SoftDisc : atlas.Texture;
        var source = soft ? new Rectangle(0, 0, texture.Width, texture.Height) : ShapeAtlas.Source(effect.Shape);
        foreach (ref readonly var p in effect.Particles)
        {
            var half = p.Size * 0.5f;
            sink.Quad(texture, source, p.Position, billboard.Right * half, billboard.Up * half, p.Color.ToRaylib());
        }
    }
}
