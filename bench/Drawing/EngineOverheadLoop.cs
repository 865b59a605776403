using System.Numerics;
using Hearth;
using Hearth.Desktop;
using Raylib_cs;
using EngineTexture = Hearth.Texture;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace Hotplate.Bench.Drawing;

/// <summary>
/// The drawing benchmark's measure of the engine's overhead: the picture the game drew in one frame, snapshotted once
/// and then drawn every frame straight through raylib, with the same calls, shaders, mesh uploads and quad batching the
/// game's renderer makes but none of its engine. Built from the renderer's own pieces, it shows what the engine adds
/// over its own draw path, not what the game costs against plain raylib drawing the same picture. It draws:
/// the letterbox clear; per camera pass in the game's order (the main camera, then each camera stacked on it, each in
/// its own slice of the depth range), the opaque meshes near to far with back faces culled, lit per vertex by the game's
/// shader with the scene's light, each with its material's colour and its mipmapped, tiled, wrapping texture; in the
/// main pass the sky gradient behind them; then far to near without writing depth the see-through meshes and the
/// sprite and particle quads (the same atlas and textures, corners, colours, shaders and blending, batched as the game
/// batches them); then the HUD, through the game's distance-field shader: its rectangles, atlas shapes, rounded
/// nine-patches (clipped where filled in part) and its text, each line through raylib's text call with the game font. Morphing pieces keep the vertices they had at the
/// snapshot, and those are uploaded again every frame (positions and normals, into two sets of buffers in turns).
/// Left out, as the engine's and renderer's own work: the simulation, the scene walk and both sorts, the blend-shape
/// maths and the copy into raylib's arrays, the cookable colours and particle motion, the HUD's layout, cache and
/// bookkeeping, and the debug and publisher overlays (hidden in play).
/// With <c>meshesOnly</c> it is the earlier, narrower baseline: the meshes alone (morphed pieces uploaded once, as
/// they stood), no sky, sprites, particles or HUD; kept so that the change of baseline can be measured in one run.
/// </summary>
internal sealed unsafe class EngineOverheadLoop : IDisposable
{
    private sealed record Draw(RlMesh Mesh, BareMorph? Morph, Matrix4x4 Transform, bool Mirrored, RlColor Color, Texture2D Texture, Vector2 Offset, Vector2 Scale, bool Lit);
    /// <summary>A see-through mesh, or a run of quads from one sprite or effect.</summary>
    private readonly record struct SeeThrough(Draw? Mesh, int QuadStart, int QuadCount);
    private sealed record Pass(Matrix4x4 Projection, Matrix4x4 View, Vector3 Eye, List<Draw> Opaque, (RlColor Top, RlColor Bottom)? Sky, List<SeeThrough> SeeThrough);

    private static readonly Comparison<(float Distance, Draw Draw)> NearFirst = (a, b) => a.Distance.CompareTo(b.Distance);
    private static readonly Comparison<(float Distance, SeeThrough Item)> FarFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly BareAssets assets;
    private readonly List<Pass> passes = new();
    private readonly Dictionary<Hearth.Mesh, RlMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Hearth.Mesh, BareMorph> morphs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    private readonly QuadRecording quads = new();
    private readonly UiRecording hud = new();
    private readonly SceneLight light = new();
    private readonly FrameGeometry geometry = new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), Screen.Shape);
    private readonly bool meshesOnly;
    private int frame;

    public EngineOverheadLoop(World world, BareAssets assets, bool meshesOnly = false)
    {
        this.assets = assets;
        this.meshesOnly = meshesOnly;
        var main = world.Cameras.Main ?? throw new InvalidOperationException("The baseline needs a main camera to look through.");
        var cameras = main.Stack.Where(c => c.Exists() && c.IsActiveAndEnabled && c != main).Distinct().Prepend(main).ToList();
        var list = new DrawList();
        list.Gather(world);
        light.Read(world.Rendering.Sun);
        for (var slice = 0; slice < cameras.Count; slice++) passes.Add(Snapshot(cameras[slice], slice, cameras.Count, list, world.Rendering.Skybox));
        if (!meshesOnly) assets.Ui.Paint(list, hud);
    }

    /// <summary>Meshes drawn in one frame, over every pass.</summary>
    public int MeshDraws { get; private set; }

    /// <summary>Sprite and particle quads in one frame, over every pass.</summary>
    public int QuadCount => quads.Count;

    /// <summary>The HUD's calls in one frame (a line of text is one).</summary>
    public int HudCalls => hud.Count;

    /// <summary>Meshes uploaded again every frame.</summary>
    public int MorphCount => morphs.Count;

    private Pass Snapshot(Camera camera, int slice, int slices, DrawList list, Hearth.Material? skybox)
    {
        var eye = camera.Transform.Position;
        var mask = camera.CullingMask;
        var opaque = new List<(float Distance, Draw Draw)>();
        var seeThrough = new List<(float Distance, SeeThrough Item)>();
        foreach (var r in list.Renderers)
        {
            if (!LayerMask.Contains(mask, r.GameObject.Layer) || r.sharedMaterial is not { } m) continue;
            if (DrawOf(r, m) is not { } draw) continue;
            var distance = Vector3.DistanceSquared(eye, r.Transform.Position);
            if (m.ShadedColor.A < 0.999f) seeThrough.Add((distance, new SeeThrough(draw, 0, 0)));
            else opaque.Add((distance, draw));
            MeshDraws++;
        }
        var billboard = new Billboard(camera.Transform);
        foreach (var s in list.Sprites)
        {
            if (meshesOnly || !LayerMask.Contains(mask, s.GameObject.Layer)) continue;
            var start = quads.Count;
            SpriteQuads.Draw(s, billboard, assets.Atlas, s.Texture is { } t ? TextureOf(t) : null, quads);
            seeThrough.Add((Vector3.DistanceSquared(eye, s.Transform.Position), new SeeThrough(null, start, quads.Count - start)));
        }
        foreach (var p in list.Effects)
        {
            if (meshesOnly || !LayerMask.Contains(mask, p.GameObject.Layer)) continue;
            var start = quads.Count;
            SpriteQuads.Draw(p, billboard, assets.Atlas, quads);
            seeThrough.Add((Vector3.DistanceSquared(eye, p.Transform.Position), new SeeThrough(null, start, quads.Count - start)));
        }
        // The same sorts over the same lists in the same order as the game's, so ties fall the same way.
        opaque.Sort(NearFirst);
        seeThrough.Sort(FarFirst);
        (RlColor, RlColor)? sky = slice == 0 && !meshesOnly && Backdrop.ColorsBehind(camera, skybox, out var top, out var bottom) ? (top, bottom) : null;
        return new Pass(GlMatrices.Projection(camera, slice, slices), camera.ViewMatrix, eye,
            opaque.Select(d => d.Draw).ToList(), sky, seeThrough.Select(d => d.Item).ToList());
    }

    private Draw? DrawOf(Renderer r, Hearth.Material m)
    {
        if (r.DrawnMesh is not { } mesh || mesh.Triangles.Length < 3 || mesh.VertexCount is 0 or > ushort.MaxValue + 1) return null;
        // A morphed piece draws its own copy of the source mesh.
        var morphing = !meshesOnly && r is SkinnedMeshRenderer skinned && mesh != skinned.SharedMesh;
        BareMorph? morph = null;
        var gpu = default(RlMesh);
        if (morphing && !morphs.TryGetValue(mesh, out morph)) morphs.Add(mesh, morph = new BareMorph(mesh));
        if (!morphing && !meshes.TryGetValue(mesh, out gpu)) meshes.Add(mesh, gpu = GpuMeshes.Upload(mesh, dynamic: false));
        var texture = m.MainTexture is { } t ? TextureOf(t) : assets.White;
        var transform = r.Transform.LocalToWorld;
        return new Draw(gpu, morph, Matrix4x4.Transpose(transform), transform.GetDeterminant() < 0, m.ShadedColor.ToRaylib(), texture,
            m.MainTextureOffset, m.MainTextureScale, m.Shader is ShaderKind.Lit or ShaderKind.Cookable);
    }

    /// <summary>One frame: clear, every pass, the HUD, present (with whatever frame cap is set).</summary>
    public void Frame()
    {
        frame++;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Backdrop.Bars);
        geometry.UseGameViewport();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        foreach (var pass in passes) DrawPass(pass);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        GlMatrices.ApplyLogical2D();
        assets.Edges.Begin();
        hud.Replay(new UiPainter(assets.Atlas, assets.Ui.Font.Font, geometry));
        DistanceShader.End();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndDrawing();
    }

    private void DrawPass(Pass pass)
    {
        GlMatrices.Apply(pass.Projection, pass.View);
        assets.Lit.SetScene(light.Direction, light.Color, light.Ambient, pass.Eye);
        foreach (var draw in pass.Opaque) DrawOne(draw);
        if (pass.Sky is { } sky)
        {
            Backdrop.PaintBehind(sky.Top, sky.Bottom);
            GlMatrices.Apply(pass.Projection, pass.View);
        }
        Rlgl.DisableDepthMask();
        foreach (var item in pass.SeeThrough)
        {
            if (item.Mesh is { } mesh)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableBackfaceCulling();
                DrawOne(mesh);
                continue;
            }
            // Flat quads show from both sides; the batch draws them with the state current at its flush.
            Rlgl.DisableBackfaceCulling();
            quads.Send(item.QuadStart, item.QuadCount, assets.Atlas);
        }
        DistanceShader.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawOne(Draw draw)
    {
        assets.Lit.SetSurface(draw.Offset, draw.Scale, draw.Lit);
        var material = assets.Material;
        material.Maps[0].Color = draw.Color;
        material.Maps[0].Texture = draw.Texture;
        // A mirroring scale turns the winding round, so the front faces are culled instead.
        if (draw.Mirrored) Rlgl.SetCullFace(0);
        Raylib.DrawMesh(draw.Morph?.For(frame) ?? draw.Mesh, material, draw.Transform);
        if (draw.Mirrored) Rlgl.SetCullFace(1);
    }

    private Texture2D TextureOf(EngineTexture texture)
    {
        if (!textures.TryGetValue(texture, out var gpu)) textures.Add(texture, gpu = GpuTextures.Upload(texture));
        return gpu;
    }

    public void Dispose()
    {
        foreach (var mesh in meshes.Values) GpuMeshes.Unload(mesh);
        foreach (var morph in morphs.Values) morph.Dispose();
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
    }
}
