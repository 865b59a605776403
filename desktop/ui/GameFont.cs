using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The UI's font: the TrueType font packaged with the game (or, failing that, one found on the system), rasterised
/// once at <see cref="FontRaster.RasterSize"/> and kept as distance fields, drawn through <see cref="DistanceShader"/>
/// so it stays crisp at every size; raylib's built-in font when no TrueType font can be read (the shader draws that too).
/// </summary>
internal sealed class GameFont : IDisposable
{
    /// <summary>The packaged font, relative to the resource folder.</summary>
    public const string PackagedPath = "Fonts/DejaVuSans-Bold.ttf";

    private readonly bool owned;

    /// <summary>Uploads <paramref name="raster"/> (made by <see cref="Rasterise"/>) and takes its glyphs over; text is drawn through <paramref name="edges"/>.</summary>
    public GameFont(FontRaster? raster, DistanceShader edges)
    {
        Edges = edges;
        if (raster is null)
        {
            Log.Warn("No TrueType font could be read; text uses the built-in font.");
            Font = Raylib.GetFontDefault();
            AtlasSize = (Font.Texture.Width, Font.Texture.Height);
            Source = "built-in";
            return;
        }
        using (raster)
        {
            var texture = Raylib.LoadTextureFromImage(raster.Atlas);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            AtlasSize = (texture.Width, texture.Height);
            Font = raster.HandOver(texture);
        }
        owned = true;
        Source = raster.Path;
    }

    public Font Font { get; }

    /// <summary>The shader every text in this font is drawn through (<see cref="DistanceShader.Begin"/>).</summary>
    public DistanceShader Edges { get; }

    /// <summary>Texels of the glyph atlas on the graphics card.</summary>
    public (int Width, int Height) AtlasSize { get; }

    /// <summary>The font file in use, or "built-in".</summary>
    public string Source { get; }

    /// <summary>
    /// Rasterises the packaged font under <paramref name="resourceRoot"/>, or a system font when that is missing or
    /// unreadable; none when neither can be read. Needs no window, so it can run while the window opens.
    /// </summary>
    public static FontRaster? Rasterise(string resourceRoot)
    {
        var packaged = Path.Combine(resourceRoot, PackagedPath);
        if (FontRaster.TryMake(packaged, Codepoints) is { } raster) return raster;
        Log.Warn($"The packaged font {packaged} could not be read; looking for one on the system.");
        return FontLocator.Find() is { } system ? FontRaster.TryMake(system, Codepoints) : null;
    }

    /// <summary>Printable ASCII and Latin-1, plus the symbols the HUD uses.</summary>
    private static readonly int[] Codepoints =
    [
        .. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96),
        0x2022, 0x2026, 0x2190, 0x2192, 0x2605, 0x2606, 0x2713, 0x2715,
    ];

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
