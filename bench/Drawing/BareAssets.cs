using Hearth;
using Hearth.Desktop;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Hotplate.Bench.Drawing;

/// <summary>
/// What a bare program loads once and every baseline snapshot shares: the lit shader and a material for it, the shape
/// atlas and the shader that draws its fields and the font's, and the game font (held by a UI renderer, used only to record the HUD's calls).
/// </summary>
internal sealed class BareAssets : IDisposable
{
    public BareAssets(World world)
    {
        var font = Task.Run(() => GameFont.Rasterise(world.Resources.Root));
        Atlas = new ShapeAtlas(ShapeAtlas.Paint(), Edges);
        Ui = new UiRenderer(Atlas, new GameFont(font.Result, Edges));
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Lit.Shader;
    }

    public LitShader Lit { get; } = new();
    public DistanceShader Edges { get; } = new();
    public readonly RlMaterial Material;
    public ShapeAtlas Atlas { get; }
    public UiRenderer Ui { get; }

    public Texture2D White { get; } = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public unsafe void Dispose()
    {
        Ui.Dispose();
        Atlas.Dispose();
        Edges.Dispose();
        // The material's shader is the lit shader, released on its own.
        Raylib.MemFree(Material.Maps);
        Lit.Dispose();
    }
}
