/*
 * Freezes one frame of a world into lists of raylib draws, then replays those lists on every Frame
 * call. The constructor gathers the draw list once, turns each camera into a Pass through
 * Snapshot, and records the HUD calls. Snapshot sorts meshes and quads by distance, while DrawOf
 * and TextureOf upload each engine mesh or texture on first use and share the handle afterwards.
 * Frame refreshes the morphing meshes, draws the passes in camera order and replays the HUD on
 * top. Construction, Frame and Dispose all need raylib's window and GL context to be open.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Hearth;
using Hearth.Desktop;
using Raylib_cs;
using EngineTexture = Hearth.Texture;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Hotplate.Bench.Drawing;

/// <summary>
/// The fair frame baseline: the picture the game drew in one frame, taken once from its draw list (meshes, transforms,
/// colours, textures, quads and the HUD's calls) and drawn every frame the way a plain raylib program would, with none
/// of the game's renderer: meshes uploaded with <c>UploadMesh</c> and drawn with <c>DrawMesh</c> under a few lines of
/// lit GLSL of its own, each camera pass in <c>BeginMode3D</c> with the depth buffer cleared between passes, opaque
/// meshes near to far, the sky as a gradient rectangle, see-through meshes and sprite and particle quads far to near
/// through rlgl's immediate quads, and the HUD through raylib's rectangle, texture, nine-patch and text calls under a distance-field fragment shader of its own.
/// Morphing pieces upload their snapshot positions and normals again every frame with <c>UpdateMeshBuffer</c>.
/// </summary>
internal sealed unsafe class PlainRaylibLoop : IDisposable
{
    private const uint DepthBufferBit = 0x100;

    /// <summary>
    /// Transform is already transposed for raylib, and Mirrored is worked out beforehand so that
    /// drawing needs no matrix work.
    /// </summary>
    private sealed record Draw(RlMesh Mesh, Matrix4x4 Transform, bool Mirrored, RlColor Color, Texture2D Texture, Vector2 Offset, Vector2 Scale, bool Lit);
    /// <summary>
    /// Holds either a mesh or, when Mesh is null, a range in the shared quad recording. One list of
    /// both kinds lets them be sorted together by distance.
    /// </summary>
    private readonly record struct SeeThrough(Draw? Mesh, int QuadStart, int QuadCount);
    private sealed record Pass(Camera3D Camera, float Near, float Far, List<Draw> Opaque, (RlColor Top, RlColor Bottom)? Sky, List<SeeThrough> SeeThrough);

    private readonly List<Pass> passes = new();
    /// <summary>
    /// Keyed by reference, so renderers and cameras that share a mesh object share one upload, and
    /// Dispose unloads it once.
    /// </summary>
    private readonly Dictionary<Hearth.Mesh, RlMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<(RlMesh Gpu, Hearth.Mesh Source)> morphs = new();
    private readonly Dictionary<EngineTexture, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Shared by all passes; each see-through item points into it by start and count, so recorded
    /// quads must keep their positions.
    /// </summary>
    private readonly QuadRecording quads = new();
    private readonly UiRecording hud = new();
    private readonly PlainLitShader lit = new();
    private readonly PlainUiPainter painter;
    /// <summary>
    /// One material serves every mesh; DrawOne overwrites its first map before each draw.
    /// </summary>
    private readonly RlMaterial material;
    /// <summary>
    /// Wraps raylib's built-in default texture for materials without one. It stays out of the
    /// textures dictionary, so Dispose leaves it to raylib.
    /// </summary>
    private readonly Texture2D white = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    private readonly Texture2D atlas;
    private readonly Vector3 sunDirection, sunColor, ambient;

    [DllImport("libGL.so.1")]
    private static extern void glClear(uint mask);

    public PlainRaylibLoop(World world, BareAssets assets)
    {
        atlas = assets.Atlas.Texture;
        painter = new PlainUiPainter(atlas, assets.Ui.Font.Font);
        material = Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
        var main = world.Cameras.Main ?? throw new InvalidOperationException("The baseline needs a main camera to look through.");
        // The main camera goes first, followed by the usable stacked cameras in stack order
        // without repeats. The first position matters: only that pass may have a sky, and only
        // later passes clear depth.
        var cameras = main.Stack.Where(c => c.Exists() && c.IsActiveAndEnabled && c != main).Distinct().Prepend(main).ToList();
        var list = new DrawList();
        list.Gather(world);
        var sun = new SceneLight();
        sun.Read(world.Rendering.Sun);
        (sunDirection, sunColor, ambient) = (sun.Direction, sun.Color, sun.Ambient);
        for (var i = 0; i < cameras.Count; i++) passes.Add(Snapshot(cameras[i], i == 0, list, world.Rendering.Skybox, assets));
        assets.Ui.Paint(list, hud);
    }

    /// <summary>
    /// Counted per camera, so a mesh that two cameras see adds two.
    /// </summary>
    public int MeshDraws { get; private set; }

    public int QuadCount => quads.Count;

    public int HudCalls => hud.Count;

    public int PassCount => passes.Count;

    private Pass Snapshot(Camera camera, bool first, DrawList list, Hearth.Material? skybox, BareAssets assets)
    {
        var eye = camera.Transform.Position;
        var opaque = new List<(float Distance, Draw Draw)>();
        var seeThrough = new List<(float Distance, SeeThrough Item)>();
        foreach (var r in list.Renderers)
        {
            // DrawOf comes last because it uploads: a mesh that no camera's mask lets through
            // never reaches the GPU.
            if (!LayerMask.Contains(camera.CullingMask, r.GameObject.Layer) || r.sharedMaterial is not { } m || DrawOf(r, m) is not { } draw) continue;
            // Squared distance sorts the same as true distance without a square root. It is
            // measured to the object's origin, not to its nearest surface.
            var distance = Vector3.DistanceSquared(eye, r.Transform.Position);
            // An alpha of 254/255, about 0.996, already counts as see-through; 1.0 is opaque.
            if (m.ShadedColor.A < 0.999f) seeThrough.Add((distance, new SeeThrough(draw, 0, 0)));
            else opaque.Add((distance, draw));
            MeshDraws++;
        }
        // Built from this camera, so a sprite seen by two cameras is recorded twice, once for each
        // billboard.
        var billboard = new Billboard(camera.Transform);
        foreach (var s in list.Sprites)
        {
            if (!LayerMask.Contains(camera.CullingMask, s.GameObject.Layer)) continue;
            // The count before drawing marks where this sprite's quads begin: 10 before and 13
            // after gives the range (10, 3).
            var start = quads.Count;
            SpriteQuads.Draw(s, billboard, assets.Atlas, s.Texture is { } t ? TextureOf(t) : null, quads);
            seeThrough.Add((Vector3.DistanceSquared(eye, s.Transform.Position), new SeeThrough(null, start, quads.Count - start)));
        }
        foreach (var p in list.Effects)
        {
            if (!LayerMask.Contains(camera.CullingMask, p.GameObject.Layer)) continue;
            var start = quads.Count;
            SpriteQuads.Draw(p, billboard, assets.Atlas, quads);
            seeThrough.Add((Vector3.DistanceSquared(eye, p.Transform.Position), new SeeThrough(null, start, quads.Count - start)));
        }
        // Near meshes first lets the depth test reject hidden pixels early. The see-through list
        // runs the other way because blending builds on what is already in the picture.
        opaque.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        seeThrough.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        (RlColor, RlColor)? sky = first && Backdrop.ColorsBehind(camera, skybox, out var top, out var bottom) ? (top, bottom) : null;
        // The camera's own look-at, read back from its view matrix, in raylib's camera form.
        Matrix4x4.Invert(camera.ViewMatrix, out var world);
        // The third row of the inverted view matrix points backwards out of the camera, hence the
        // minus; the second row is its up axis.
        var forward = -new Vector3(world.M31, world.M32, world.M33);
        var view = new Camera3D(world.Translation, world.Translation + forward, new Vector3(world.M21, world.M22, world.M23), camera.FieldOfView, CameraProjection.Perspective);
        return new Pass(view, camera.NearClipPlane, camera.FarClipPlane, opaque.Select(d => d.Draw).ToList(), sky, seeThrough.Select(d => d.Item).ToList());
    }

    private Draw? DrawOf(Renderer r, Hearth.Material m)
    {
        // Indices are stored as 16-bit values, so at most 65,536 vertices can be addressed, the
        // last being index 65,535. Larger meshes, and those without vertices or a whole triangle,
        // are left out of the picture and of MeshDraws.
        if (r.DrawnMesh is not { } mesh || mesh.Triangles.Length < 3 || mesh.VertexCount is 0 or > ushort.MaxValue + 1) return null;
        // A skinned renderer that draws something other than its shared mesh is showing a morphed
        // snapshot, which Frame must upload again.
        var morphing = r is SkinnedMeshRenderer skinned && mesh != skinned.SharedMesh;
        if (!meshes.TryGetValue(mesh, out var gpu))
        {
            meshes.Add(mesh, gpu = Upload(mesh, morphing));
            if (morphing) morphs.Add((gpu, mesh));
        }
        var texture = m.MainTexture is { } t ? TextureOf(t) : white;
        var transform = r.Transform.LocalToWorld;
        // System.Numerics keeps translation in the fourth row, while raylib's matrix layout needs
        // it in the fourth column. A negative determinant means an odd number of flipped axes:
        // scale (-1,1,1) is mirrored, (-1,-1,1) is not.
        return new Draw(gpu, Matrix4x4.Transpose(transform), transform.GetDeterminant() < 0, m.ShadedColor.ToRaylib(), texture,
            m.MainTextureOffset, m.MainTextureScale, m.Shader is ShaderKind.Lit or ShaderKind.Cookable);
    }

    private static RlMesh Upload(Hearth.Mesh source, bool dynamic)
    {
        var mesh = new RlMesh(source.VertexCount, source.Triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        for (var i = 0; i < source.VertexCount; i++)
        {
            vertices[i] = source.Vertices[i];
            // Vertices beyond the end of the normal array get an upward normal, and those without
            // a UV get zero.
            normals[i] = i < source.Normals.Length ? source.Normals[i] : Vector3.UnitY;
            uvs[i] = i < source.Uvs.Length ? source.Uvs[i] : Vector2.Zero;
        }
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < source.Triangles.Length; i++) indices[i] = (ushort)source.Triangles[i];
        // Fills in the GPU buffer ids through the ref, so the struct must be returned after this
        // call. The dynamic flag tells the driver that the buffers will be rewritten.
        Raylib.UploadMesh(ref mesh, dynamic);
        return mesh;
    }

    private Texture2D TextureOf(EngineTexture texture)
    {
        if (textures.TryGetValue(texture, out var gpu)) return gpu;
        var image = Raylib.GenImageColor(texture.Width, texture.Height, RlColor.White);
        // Four bytes per pixel, matching the RGBA image just generated: a 64 by 64 texture copies
        // 16,384 bytes.
        Marshal.Copy(texture.Pixels, 0, (nint)image.Data, texture.Width * texture.Height * 4);
        gpu = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Must precede the trilinear filter, which needs mipmaps, and the dictionary add, which
        // stores a copy of the struct with its updated mipmap count.
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        textures.Add(texture, gpu);
        return gpu;
    }

    /// <summary>One frame: clear, every pass, the HUD, present (with whatever frame cap is set).</summary>
    public void Frame()
    {
        foreach (var (gpu, source) in morphs)
        {
            // Buffer 0 holds positions and buffer 2 normals in raylib's mesh layout. Sizes are in
            // bytes, so 100 vertices take 1,200.
            fixed (Vector3* positions = source.Vertices) Raylib.UpdateMeshBuffer(gpu, 0, positions, source.VertexCount * sizeof(Vector3), 0);
            fixed (Vector3* normals = source.Normals) Raylib.UpdateMeshBuffer(gpu, 2, normals, source.VertexCount * sizeof(Vector3), 0);
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Backdrop.Bars);
        for (var i = 0; i < passes.Count; i++) DrawPass(passes[i], i > 0);
        painter.Begin();
        hud.Replay(painter);
        painter.End();
        Raylib.EndDrawing();
    }

    private void DrawPass(Pass pass, bool clearDepth)
    {
        // Drawn in 2D before the 3D mode begins, so the pass's meshes land over it.
        if (pass.Sky is { } sky) Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), sky.Top, sky.Bottom);
        if (clearDepth)
        {
            // raylib clears depth only together with colour; a stacked pass keeps the picture below it.
            Rlgl.DrawRenderBatchActive();
            glClear(DepthBufferBit);
        }
        // Has to come before BeginMode3D, which reads these planes when it builds the projection.
        Rlgl.SetClipPlanes(pass.Near, pass.Far);
        Raylib.BeginMode3D(pass.Camera);
        lit.SetSun(sunDirection, sunColor, ambient);
        Rlgl.EnableBackfaceCulling();
        foreach (var draw in pass.Opaque) DrawOne(draw);
        // See-through items still test against opaque depth but do not write their own, so they
        // cannot hide one another.
        Rlgl.DisableDepthMask();
        foreach (var item in pass.SeeThrough)
        {
            if (item.Mesh is { } mesh)
            {
                Rlgl.EnableBackfaceCulling();
                DrawOne(mesh);
                continue;
            }
            Rlgl.DisableBackfaceCulling();
            DrawQuads(item.QuadStart, item.QuadCount);
        }
        // Quads wait in rlgl's batch and take the GL state at the moment it is flushed, so flush
        // before depth writes return. The mask must be on again afterwards, because glClear obeys
        // it and the next pass's depth clear would otherwise do nothing.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
    }

    private void DrawOne(Draw draw)
    {
        lit.SetSurface(draw.Offset, draw.Scale, draw.Lit);
        // raylib's DrawMesh passes this map's colour as colDiffuse and its texture as texture0,
        // the names the fragment shader reads.
        material.Maps[0].Color = draw.Color;
        material.Maps[0].Texture = draw.Texture;
        // A mirroring scale turns the winding round, so the front faces are culled instead.
        if (draw.Mirrored) Rlgl.SetCullFace(0);
        Raylib.DrawMesh(draw.Mesh, material, draw.Transform);
        if (draw.Mirrored) Rlgl.SetCullFace(1);
    }

    private void DrawQuads(int start, int count)
    {
        var all = quads.All;
        for (var i = start; i < start + count; i++)
        {
            var q = all[i];
            // Turns the source rectangle from texels into 0 to 1 coordinates: X 64 and width 32 in
            // a 256-wide texture give 0.25 to 0.375.
            float u0 = q.Source.X / q.Texture.Width, v0 = q.Source.Y / q.Texture.Height;
            float u1 = (q.Source.X + q.Source.Width) / q.Texture.Width, v1 = (q.Source.Y + q.Source.Height) / q.Texture.Height;
            Rlgl.SetTexture(q.Texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(q.Color.R, q.Color.G, q.Color.B, q.Color.A);
            // Right and Up are half edges, so the quad spans twice each. Corners run top left,
            // bottom left, bottom right, top right, with v0 at the top.
            Corner(q.Centre - q.Right + q.Up, u0, v0);
            Corner(q.Centre - q.Right - q.Up, u0, v1);
            Corner(q.Centre + q.Right - q.Up, u1, v1);
            Corner(q.Centre + q.Right + q.Up, u1, v0);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        // rlgl attaches the current texture coordinate to a vertex as it is issued, so it must be
        // set first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    public void Dispose()
    {
        foreach (var mesh in meshes.Values) Raylib.UnloadMesh(mesh);
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        // Frees only the map array. UnloadMaterial would also unload the shader and the last
        // texture assigned, which lit and the textures dictionary release themselves.
        Raylib.MemFree(material.Maps);
        lit.Dispose();
        painter.Dispose();
    }
}
