using System.Numerics;
using Raylib_cs;
using EngineMaterial = Hearth.Material;

namespace Hearth.Desktop;

/// <summary>
/// Draws the 3D part of a frame: the main camera, then each camera of its stack over it, each with the renderers,
/// sprites and particles of the layers in its culling mask. Opaque meshes first (one draw call per mesh and material),
/// near to far with back faces culled, then the sky behind them, then everything see-through from far to near without
/// writing depth.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0, CullBack = 1;

    private readonly LitShader lit = new();
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    private readonly ShapeAtlas atlas;
    private readonly RlMaterial material;
    private readonly Texture2D white;
    private readonly List<Camera> passes = new();
    private readonly List<Drawable> opaque = new();
    private readonly List<Drawable> seeThrough = new();
    private readonly SceneLight light = new();
    private Material? sky;

    public SceneRenderer(ShapeAtlas atlas)
    {
        this.atlas = atlas;
        material = Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>The cameras drawn last frame, main first; empty when there is no main camera.</summary>
    public IReadOnlyList<Camera> Passes => passes;

    /// <summary>How many times meshes or textures no longer drawn were released, so far.</summary>
    public int Releases { get; private set; }

    public void Draw(World world, DrawList list, int frame)
    {
        passes.Clear();
        var main = world.Cameras.Main;
        if (main is null)
        {
            Backdrop.DrawFlat(world.Rendering.Skybox);
            return;
        }
        passes.Add(main);
        foreach (var overlay in main.Stack)
            if (overlay.Exists() && overlay.IsActiveAndEnabled && overlay != main && !passes.Contains(overlay)) passes.Add(overlay);

        light.Read(world.Rendering.Sun);
        sky = world.Rendering.Skybox;
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        for (var i = 0; i < passes.Count; i++) DrawPass(passes[i], i, list, frame);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        if (frame % 60 == 0 && (meshes.ReleaseIdle(frame) | textures.ReleaseIdle(frame))) Releases++;
    }

    private void DrawPass(Camera camera, int slice, DrawList list, int frame)
    {
        var projection = GlMatrices.Projection(camera, slice, passes.Count);
        var view = camera.ViewMatrix;
        GlMatrices.Apply(projection, view);
        var eye = camera.Transform.Position;
        lit.SetScene(light.Direction, light.Color, light.Ambient, eye);
        var mask = camera.CullingMask;
        seeThrough.Clear();

        opaque.Clear();
        foreach (var r in list.Renderers)
        {
            if (!LayerMask.Contains(mask, r.GameObject.Layer) || r.sharedMaterial is not { } m) continue;
            var color = m.ShadedColor;
            (color.A < 0.999f ? seeThrough : opaque).Add(new Drawable(Distance(eye, r.Transform), r, color));
        }
        // Near first, so the depth test rejects hidden surfaces before they are shaded.
        opaque.Sort(Drawable.NearFirst);
        foreach (var item in opaque)
        {
            var r = (Renderer)item.Item;
            DrawRenderer(r, r.sharedMaterial!, item.Color, frame);
        }
        if (slice == 0) Backdrop.DrawBehind(camera, sky, projection, view);
        foreach (var s in list.Sprites)
            if (LayerMask.Contains(mask, s.GameObject.Layer)) seeThrough.Add(new Drawable(Distance(eye, s.Transform), s));
        foreach (var p in list.Effects)
            if (LayerMask.Contains(mask, p.GameObject.Layer)) seeThrough.Add(new Drawable(Distance(eye, p.Transform), p));
        if (seeThrough.Count == 0) return;

        seeThrough.Sort(Drawable.FarFirst);
        var billboard = new Billboard(camera.Transform);
        Rlgl.DisableDepthMask();
        foreach (var item in seeThrough)
        {
            switch (item.Item)
            {
                case Renderer r:
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.EnableBackfaceCulling();
                    DrawRenderer(r, r.sharedMaterial!, item.Color, frame);
                    break;
                case SpriteRenderer s:
                    // Flat quads show from both sides; the batch draws them with the state current at its flush.
                    Rlgl.DisableBackfaceCulling();
                    SpriteQuads.Draw(s, billboard, atlas, s.Texture is { } t ? textures.Get(t, frame) : null, new QuadBatch(atlas));
                    break;
                case ParticleEffect p:
                    Rlgl.DisableBackfaceCulling();
                    SpriteQuads.Draw(p, billboard, atlas, new QuadBatch(atlas));
                    break;
            }
        }
        DistanceShader.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawRenderer(Renderer renderer, EngineMaterial m, Color color, int frame)
    {
        if (renderer.DrawnMesh is not { } mesh) return;
        if (!meshes.TryGet(mesh, frame, renderer is SkinnedMeshRenderer, out var gpu)) return;
        lit.SetSurface(m.MainTextureOffset, m.MainTextureScale, m.Shader is ShaderKind.Lit or ShaderKind.Cookable);
        material.Maps[0].Color = color.ToRaylib();
        material.Maps[0].Texture = m.MainTexture is { } t ? textures.Get(t, frame) : white;
        var world = renderer.Transform.LocalToWorld;
        // A mirroring scale turns the triangles' winding round, so the other side is the back.
        var mirrored = world.GetDeterminant() < 0;
        if (mirrored) Rlgl.SetCullFace(CullFront);
        // raylib's matrices hold column vectors; System.Numerics's hold rows.
        Raylib.DrawMesh(gpu, material, Matrix4x4.Transpose(world));
        if (mirrored) Rlgl.SetCullFace(CullBack);
    }

    private static float Distance(Vector3 eye, Transform t) => Vector3.DistanceSquared(eye, t.Position);

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        // The material's shader is the lit shader, released on its own below.
        Raylib.MemFree(material.Maps);
        lit.Dispose();
    }

    /// <summary>Something to draw, its squared distance from the eye and, for meshes, the colour its material shows now.</summary>
    private readonly record struct Drawable(float Distance, Component Item, Color Color = default)
    {
        public static readonly Comparison<Drawable> FarFirst = (a, b) => b.Distance.CompareTo(a.Distance);
        public static readonly Comparison<Drawable> NearFirst = (a, b) => a.Distance.CompareTo(b.Distance);
    }
}
