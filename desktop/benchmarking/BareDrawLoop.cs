using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The baseline of the drawing benchmark: the meshes a world shows, drawn the plainest way raylib offers
/// (its default material and shader with the meshes' colours and textures, its own 3D camera for the main camera and
/// each camera stacked on it, nothing else), in the already open window. It snapshots the scene once, so a frame costs
/// only clearing, the draw calls and presenting.
/// </summary>
public sealed unsafe class BareDrawLoop : IDisposable
{
    private readonly List<(Camera3D camera, List<(RlMesh mesh, Matrix4x4 transform, RlColor color, Texture2D texture)> draws)> passes = new();
    private readonly Dictionary<Texture, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    private readonly RlMaterial material = Raylib.LoadMaterialDefault();

    public BareDrawLoop(World world)
    {
        var main = world.Cameras.Main ?? throw new InvalidOperationException("The baseline needs a main camera to look through.");
        var uploaded = new Dictionary<Mesh, RlMesh>(ReferenceEqualityComparer.Instance);
        var renderers = world.Scenes.FindAll<Renderer>(false);
        foreach (var camera in main.Stack.Where(c => c.Exists() && c.IsActiveAndEnabled).Prepend(main))
        {
            var draws = new List<(RlMesh, Matrix4x4, RlColor, Texture2D)>();
            foreach (var r in renderers)
            {
                if (!r.Enabled || !LayerMask.Contains(camera.CullingMask, r.GameObject.Layer)) continue;
                if (r.DrawnMesh is not { } mesh || r.sharedMaterial is not { } m || mesh.VertexCount > ushort.MaxValue + 1) continue;
                if (!uploaded.TryGetValue(mesh, out var gpu)) uploaded.Add(mesh, gpu = Upload(mesh));
                var texture = m.MainTexture is { } image ? TextureOf(image) : material.Maps[0].Texture;
                draws.Add((gpu, Matrix4x4.Transpose(r.Transform.LocalToWorld), m.ShadedColor.ToRaylib(), texture));
            }
            var t = camera.Transform;
            passes.Add((new Camera3D(t.Position, t.Position + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective), draws));
            DrawCalls += draws.Count;
        }
        Meshes = uploaded.Values.ToList();
    }

    /// <summary>Distinct meshes uploaded.</summary>
    public IReadOnlyList<RlMesh> Meshes { get; }

    public int DrawCalls { get; }

    /// <summary>One frame: clear, draw every mesh once per camera that shows it, present (with whatever frame cap is set).</summary>
    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RlColor(94, 184, 242, 255));
        foreach (var (camera, draws) in passes)
        {
            Raylib.BeginMode3D(camera);
            foreach (var (mesh, transform, color, texture) in draws)
            {
                material.Maps[0].Color = color;
                material.Maps[0].Texture = texture;
                Raylib.DrawMesh(mesh, material, transform);
            }
            Raylib.EndMode3D();
        }
        Raylib.EndDrawing();
    }

    /// <summary>The texture as raylib loads one by default: no mipmaps, nearest filtering.</summary>
    private Texture2D TextureOf(Texture texture)
    {
        if (textures.TryGetValue(texture, out var gpu)) return gpu;
        fixed (byte* pixels = texture.Pixels)
            gpu = Raylib.LoadTextureFromImage(new RlImage { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        textures.Add(texture, gpu);
        return gpu;
    }

    private static RlMesh Upload(Mesh mesh)
    {
        var gpu = new RlMesh { VertexCount = mesh.VertexCount, TriangleCount = mesh.Triangles.Length / 3 };
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        MeshData.CopyPositions(mesh, gpu.Vertices);
        MeshData.CopyNormals(mesh, gpu.Normals);
        MeshData.CopyUvs(mesh, gpu.TexCoords);
        MeshData.CopyIndices(mesh, gpu.Indices);
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var mesh in Meshes) Raylib.UnloadMesh(mesh);
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        material.Maps[0].Texture = default;
        Raylib.UnloadMaterial(material);
    }
}
