using System.Numerics;
using Hearth;
using Hearth.Desktop;
using Raylib_cs;
using EngineTexture = Hearth.Texture;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Hotplate.Bench.Drawing;

/// <summary>
/// The drawing benchmark's baseline: the meshes the game drew in one frame, snapshotted once and then drawn straight
/// through raylib with the same work per pixel and vertex the game asks of the card. Per camera pass, in the game's
/// order (the main camera, then each camera stacked on it, each in its own slice of the depth range, which clears depth
/// between them): opaque meshes near to far with back faces culled, then see-through meshes far to near without writing
/// depth. Every mesh is lit per vertex by the game's shader with the scene's light, with its material's colour and its
/// mipmapped, tiled, wrapping texture. Left out, as the game's own work: simulation, the scene walk and sorting each
/// frame, morph uploads, the sky, sprites and particles, the HUD.
/// </summary>
internal sealed unsafe class BareDrawLoop : IDisposable
{
    private sealed record Draw(RlMesh Mesh, Matrix4x4 Transform, bool Mirrored, RlColor Color, Texture2D Texture, Vector2 Offset, Vector2 Scale, bool Lit);
    private sealed record Pass(Matrix4x4 Projection, Matrix4x4 View, Vector3 Eye, List<Draw> Opaque, List<Draw> SeeThrough);

    private readonly List<Pass> passes = new();
    private readonly Dictionary<Hearth.Mesh, RlMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    private readonly LitShader lit = new();
    private readonly SceneLight light = new();
    private readonly RlMaterial material = Raylib.LoadMaterialDefault();
    private readonly Texture2D white = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    private readonly RlColor background;

    public BareDrawLoop(World world)
    {
        material.Shader = lit.Shader;
        var main = world.Cameras.Main ?? throw new InvalidOperationException("The baseline needs a main camera to look through.");
        var cameras = main.Stack.Where(c => c.Exists() && c.IsActiveAndEnabled && c != main).Distinct().Prepend(main).ToList();
        var list = new DrawList();
        list.Gather(world);
        light.Read(world.Rendering.Sun);
        background = (world.Rendering.Skybox?.Color ?? Hearth.Color.White).ToRaylib();
        for (var slice = 0; slice < cameras.Count; slice++)
        {
            var camera = cameras[slice];
            var eye = camera.Transform.Position;
            var drawn = new List<(float distance, bool seeThrough, Draw draw)>();
            foreach (var r in list.Renderers)
            {
                if (!LayerMask.Contains(camera.CullingMask, r.GameObject.Layer) || r.sharedMaterial is not { } m) continue;
                if (r.DrawnMesh is not { } mesh || mesh.Triangles.Length < 3 || mesh.VertexCount is 0 or > ushort.MaxValue + 1) continue;
                if (!meshes.TryGetValue(mesh, out var gpu)) meshes.Add(mesh, gpu = GpuMeshes.Upload(mesh, dynamic: false));
                var texture = m.MainTexture is { } t ? TextureOf(t) : white;
                var transform = r.Transform.LocalToWorld;
                var color = m.ShadedColor;
                var draw = new Draw(gpu, Matrix4x4.Transpose(transform), transform.GetDeterminant() < 0, color.ToRaylib(), texture,
                    m.MainTextureOffset, m.MainTextureScale, m.Shader is ShaderKind.Lit or ShaderKind.Cookable);
                drawn.Add((Vector3.DistanceSquared(eye, r.Transform.Position), color.A < 0.999f, draw));
            }
            var opaque = drawn.Where(d => !d.seeThrough).OrderBy(d => d.distance).Select(d => d.draw).ToList();
            var seeThrough = drawn.Where(d => d.seeThrough).OrderByDescending(d => d.distance).Select(d => d.draw).ToList();
            passes.Add(new Pass(GlMatrices.Projection(camera, slice, cameras.Count), camera.ViewMatrix, eye, opaque, seeThrough));
            DrawCalls += drawn.Count;
        }
    }

    /// <summary>Draw calls in one frame, over every pass.</summary>
    public int DrawCalls { get; }

    /// <summary>Distinct meshes uploaded.</summary>
    public int MeshCount => meshes.Count;

    /// <summary>One frame: clear, every pass, present (with whatever frame cap is set).</summary>
    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        foreach (var pass in passes)
        {
            GlMatrices.Apply(pass.Projection, pass.View);
            lit.SetScene(light.Direction, light.Color, light.Ambient, pass.Eye);
            foreach (var draw in pass.Opaque) DrawOne(draw);
            Rlgl.DisableDepthMask();
            foreach (var draw in pass.SeeThrough) DrawOne(draw);
            Rlgl.EnableDepthMask();
        }
        Rlgl.DisableDepthTest();
        Raylib.EndDrawing();
    }

    private void DrawOne(Draw draw)
    {
        lit.SetSurface(draw.Offset, draw.Scale, draw.Lit);
        material.Maps[0].Color = draw.Color;
        material.Maps[0].Texture = draw.Texture;
        // A mirroring scale turns the winding round, so the front faces are culled instead.
        if (draw.Mirrored) Rlgl.SetCullFace(0);
        Raylib.DrawMesh(draw.Mesh, material, draw.Transform);
        if (draw.Mirrored) Rlgl.SetCullFace(1);
    }

    private Texture2D TextureOf(EngineTexture texture)
    {
        if (!textures.TryGetValue(texture, out var gpu)) textures.Add(texture, gpu = GpuTextures.Upload(texture));
        return gpu;
    }

    public void Dispose()
    {
        foreach (var mesh in meshes.Values) Raylib.UnloadMesh(mesh);
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        // The material's shader is the lit shader, released on its own.
        Raylib.MemFree(material.Maps);
        lit.Dispose();
    }
}
