/*
 * Builds one set of materials in static field initialisers, which run once, in the order written,
 * when the class is first used; KitchenArt forces that on a worker thread during start-up. Plain
 * fixtures take a single Palette colour, lit or unlit. The wall, wood and water go through helpers
 * that paint a small texture pixel by pixel and set how often it repeats. Since the instances are
 * shared, changing one in place shows on everything that uses it.
 */
using Hearth;

namespace Hotplate.Content;

/// <summary>Shared materials of the kitchen's fixtures; objects that change their look take their own copy first.</summary>
public static class KitchenMaterials
{
    public static readonly Material Counter = Planks(Palette.Counter, "Counter");
    public static readonly Material CounterEdge = Material.Lit(Palette.CounterEdge, "Counter Edge");
    public static readonly Material Floor = Material.Lit(Palette.Floor, "Floor");
    // Unlit, so the backdrop stays light whatever the sun does.
    public static readonly Material Wall = Tiled(Palette.Wall, Palette.WallGrout, "Wall Tiles", 8);
    public static readonly Material GrillBody = Material.Lit(Palette.GrillBody, "Grill Body");
    public static readonly Material GrillBars = Material.Lit(Palette.GrillBars, "Grill Bars");
    public static readonly Material Coals = Material.Unlit(Palette.GrillCoals, "Coals");
    public static readonly Material PotBody = Material.Lit(Palette.PotBody, "Pot Body");
    public static readonly Material PotRim = Material.Lit(Palette.PotRim, "Pot Rim");
    /// <summary>
    /// Same colour as GrillBody but a separate instance, so the two can be changed independently.
    /// </summary>
    public static readonly Material Burner = Material.Lit(Palette.GrillBody, "Burner");
    public static readonly Material Flame = Material.Unlit(Palette.Flame, "Flame");
    public static readonly Material Lid = Material.Lit(Palette.Lid, "Lid");
    public static readonly Material Water = WaterSurface();
    public static readonly Material Plate = Material.Lit(Palette.Plate, "Plate");
    public static readonly Material PlateRim = Material.Lit(Palette.PlateRim, "Plate Rim");
    public static readonly Material Shelf = Planks(Palette.Shelf, "Shelf");
    public static readonly Material ShelfEdge = Material.Lit(Palette.ShelfEdge, "Shelf Edge");
    public static readonly Material Ghost = Material.Unlit(Palette.Ghost, "Ghost");
    public static readonly Material GhostRefused = Material.Unlit(Palette.GhostRefused, "Ghost Refused");
    public static readonly Material PipFull = Material.Unlit(Palette.HudGreen, "Pip Full");
    public static readonly Material PipEmpty = Material.Unlit(Palette.StarOff, "Pip Empty");
    public static readonly Material LabelBoard = Material.Lit(Palette.HudText, "Label Board");

    /// <summary>
    /// Paints one tile with grout along only its x = 0 and y = 0 edges; the next repeat supplies
    /// the other two, so joints stay one pixel wide instead of two.
    /// </summary>
    private static Material Tiled(Color tile, Color grout, string name, int repeat)
    {
        var material = Material.Unlit(Color.White, name);
        var texture = new Texture(32, 32, name);
        for (var y = 0; y < 32; y++)
            for (var x = 0; x < 32; x++) texture.SetPixel(x, y, x == 0 || y == 0 ? grout : tile);
        texture.MarkChanged();
        material.MainTexture = texture;
        material.MainTextureScale = new System.Numerics.Vector2(repeat, repeat);
        return material;
    }

    /// <summary>Wood: boards of slightly different shades along the surface, with a darker seam between them.</summary>
    private static Material Planks(Color wood, string name)
    {
        // The base colour is white because the wood's colour is painted into the texture.
        var material = Material.Lit(Color.White, name);
        var texture = new Texture(64, 8, name);
        for (var x = 0; x < 64; x++)
        {
            var board = x / 16;
            // Boards are 16 pixels wide: x = 16 is a seam at 0.86, x = 17 to 31 is board 1 at 1.0,
            // and boards 0 and 2 get 0.97. Four boards, an even number, keep the shades
            // alternating across the repeat.
            var shade = x % 16 == 0 ? 0.86f : 0.97f + 0.03f * (board % 2);
            for (var y = 0; y < 8; y++) texture.SetPixel(x, y, new Color(wood.R * shade, wood.G * shade, wood.B * shade));
        }
        texture.MarkChanged();
        material.MainTexture = texture;
        material.MainTextureScale = new System.Numerics.Vector2(6, 1);
        return material;
    }

    /// <summary>Soft light and dark bands that tile both ways, so a slow scroll reads as moving water.</summary>
    private static Material WaterSurface()
    {
        const int size = 64;
        var texture = new Texture(size, size, "Ripples");
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Two whole waves across x and one whole sideways sway down y make opposite edges
                // meet; a fractional count would leave a visible seam.
                var wave = MathF.Sin((x + 6 * MathF.Sin(y * MathF.Tau / size)) * MathF.Tau * 2 / size);
                // Ranges from 0.8 to 1: at y = 0, x = 8 gives 1 and x = 24 gives 0.8. Blue stays
                // full below, so dark bands turn bluer, not grey.
                var light = 0.9f + 0.1f * wave;
                texture.SetPixel(x, y, new Color(light, light, 1f));
            }
        texture.MarkChanged();
        return new Material("Water") { Color = Palette.Water, MainTexture = texture, MainTextureScale = new System.Numerics.Vector2(2, 2) };
    }
}
