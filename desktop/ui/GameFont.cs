using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The UI's font: the TrueType fonts packaged with the game (or, failing that, one found on the system), rasterised
/// once at <see cref="FontRaster.RasterSize"/> and kept as distance fields in one atlas, drawn through
/// <see cref="DistanceShader"/> so it stays crisp at every size; raylib's built-in font when no TrueType font can be
/// read (the shader draws that too). The packaged files are cut to the characters the game shows
/// (scripts/subset-font), and the atlas holds every glyph they have; <see cref="HasGlyphs"/> tells whether a text can
/// be drawn without the empty box raylib shows for a character the font lacks.
/// </summary>
internal sealed class GameFont : IDisposable
{
    /// <summary>The packaged font for Latin, Latin Extended and Cyrillic, relative to the resource folder.</summary>
    public const string PackagedPath = "Fonts/DejaVuSans-Bold.ttf";
    /// <summary>The packaged font for the characters the first lacks: kana, kanji and CJK punctuation.</summary>
    public const string CjkPath = "Fonts/NotoSansCJKjp-Bold.otf";

    /// <summary>
    /// The CJK font's size against the first's: at the same pixel height its em is a fifth smaller, and kana beside
    /// Latin capitals and digits looked shrunken; at this size a kanji stands a little above a capital, as in Japanese print.
    /// </summary>
    public const float CjkScale = 1.15f;

    private readonly bool owned;

    /// <summary>Uploads <paramref name="raster"/> (made by <see cref="Rasterise"/>) and takes its glyphs over; text is drawn through <paramref name="edges"/>.</summary>
    public unsafe GameFont(FontRaster? raster, DistanceShader edges)
    {
        Edges = edges;
        if (raster is null)
        {
            Log.Warn("No TrueType font could be read; text uses the built-in font.");
            Font = Raylib.GetFontDefault();
            AtlasSize = (Font.Texture.Width, Font.Texture.Height);
            Source = "built-in";
            var codepoints = new int[Font.GlyphCount];
            for (var i = 0; i < codepoints.Length; i++) codepoints[i] = Font.Glyphs[i].Value;
            Coverage = new GlyphCoverage(codepoints);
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
        Coverage = raster.Coverage;
    }

    public Font Font { get; }

    /// <summary>The shader every text in this font is drawn through (<see cref="DistanceShader.Begin"/>).</summary>
    public DistanceShader Edges { get; }

    /// <summary>Texels of the glyph atlas on the graphics card.</summary>
    public (int Width, int Height) AtlasSize { get; }

    /// <summary>The font files in use, or "built-in".</summary>
    public string Source { get; }

    /// <summary>Whether every character of <paramref name="text"/> has its own glyph in this font (line breaks need none).</summary>
    public bool HasGlyphs(string text) => Coverage.HasGlyphs(text);

    /// <summary>The characters of <paramref name="text"/> this font has no glyph for, each once, in order; empty when it has all.</summary>
    public string MissingGlyphs(string text) => Coverage.MissingGlyphs(text);

    /// <summary>The characters this font has its own glyph for.</summary>
    public GlyphCoverage Coverage { get; }

    /// <summary>
    /// Rasterises the packaged fonts under <paramref name="resourceRoot"/> into one atlas, or a system font when the
    /// first is missing or unreadable; none when neither can be read. Needs no window, so it can run while the window opens.
    /// </summary>
    public static FontRaster? Rasterise(string resourceRoot)
    {
        var packaged = Path.Combine(resourceRoot, PackagedPath);
        var main = FontSource.Read(packaged);
        if (main is null)
        {
            Log.Warn($"The packaged font {packaged} could not be read; looking for one on the system.");
            main = FontLocator.Find() is { } system ? FontSource.Read(system, SystemCodepoints) : null;
            if (main is null) return null;
        }
        // The file is there only while some text needs it.
        var cjk = Path.Combine(resourceRoot, CjkPath);
        if (!File.Exists(cjk)) return FontRaster.TryMake(main);
        if (FontSource.Read(cjk) is not { } more)
        {
            Log.Warn($"The packaged font {cjk} could not be read; Japanese text will show empty boxes.");
            return FontRaster.TryMake(main);
        }
        return FontRaster.TryMake(main, more.Without(main.Codepoints) with { Scale = CjkScale });
    }

    /// <summary>What a system font stands in for when the packaged one is gone: printable ASCII and Latin-1, plus the HUD's symbols.</summary>
    private static readonly int[] SystemCodepoints =
    [
        .. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96),
        0x2022, 0x2026, 0x2190, 0x2192, 0x2605, 0x2606, 0x2713, 0x2715,
    ];

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
