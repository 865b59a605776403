using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The half of loading the UI font that needs no graphics context: the glyphs rasterised from a TrueType file and
/// packed tightly into one white image whose alpha is the glyphs' coverage, with its mipmaps. It runs on a worker while the window
/// opens; <see cref="GameFont"/> uploads the result.
/// </summary>
internal sealed unsafe class FontRaster : IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at: the largest label (170 logical pixels) at the default window's scale and a little over.</summary>
    public const int RasterSize = 96;
    /// <summary>Transparent pixels drawn around each glyph's box.</summary>
    public const int GlyphPadding = 4;
    // Empty pixels between packed glyphs: the padding of both neighbours, and more, so the smaller mipmaps do not blend one into the other.
    private const int Margin = 2 * GlyphPadding + 4;
    private const int AtlasWidth = 1024;

    private FontRaster(string path, GlyphInfo* glyphs, int count)
    {
        Path = path;
        Glyphs = glyphs;
        Count = count;
    }

    public string Path { get; }
    public GlyphInfo* Glyphs { get; private set; }
    public int Count { get; }
    /// <summary>Each glyph's box in <see cref="Atlas"/>, allocated by raylib so that unloading the font frees it.</summary>
    public Rectangle* Recs { get; private set; }
    public RlImage Atlas { get; private set; }

    /// <summary>The font at <paramref name="path"/> rasterised and packed; none when the file cannot be read as a font.</summary>
    public static FontRaster? TryMake(string path, int[] codepoints)
    {
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, RasterSize, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        var raster = new FontRaster(path, glyphs, codepoints.Length);
        raster.Pack();
        return raster;
    }

    /// <summary>Shelves of glyphs, tallest first, in an atlas only as high as they need; the glyph images are freed once copied.</summary>
    private void Pack()
    {
        var order = new int[Count];
        for (var i = 0; i < Count; i++) order[i] = i;
        Array.Sort(order, (a, b) => Glyphs[b].Image.Height.CompareTo(Glyphs[a].Image.Height));
        Recs = (Rectangle*)Raylib.MemAlloc((uint)(Count * sizeof(Rectangle)));
        int x = Margin, y = Margin, shelf = 0;
        foreach (var i in order)
        {
            var image = Glyphs[i].Image;
            if (x + image.Width + Margin > AtlasWidth)
            {
                (x, y, shelf) = (Margin, y + shelf + Margin, 0);
            }
            Recs[i] = new Rectangle(x, y, image.Width, image.Height);
            x += image.Width + Margin;
            shelf = Math.Max(shelf, image.Height);
        }
        var height = (y + shelf + Margin + 3) & ~3;
        var pixels = (byte*)Raylib.MemAlloc((uint)(AtlasWidth * height * 2));
        for (var p = 0; p < AtlasWidth * height; p++) (pixels[2 * p], pixels[2 * p + 1]) = (255, 0);
        for (var i = 0; i < Count; i++)
        {
            var image = Glyphs[i].Image;
            var source = (byte*)image.Data;
            // Glyphs come as grey coverage; the blank space glyph comes as grey and alpha. Coverage is the last byte either way.
            var step = image.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 1;
            int left = (int)Recs[i].X, top = (int)Recs[i].Y;
            for (var row = 0; row < image.Height && source != null; row++)
                for (var col = 0; col < image.Width; col++)
                    pixels[2 * ((top + row) * AtlasWidth + left + col) + 1] = source[(row * image.Width + col) * step + step - 1];
            Raylib.UnloadImage(image);
            Glyphs[i].Image = default;
        }
        Atlas = MipChain.Build(pixels, AtlasWidth, height, 2, PixelFormat.UncompressedGrayAlpha);
        Raylib.MemFree(pixels);
    }

    /// <summary>A font drawing from <paramref name="texture"/> (the uploaded atlas) that takes the glyphs and boxes over: unloading it frees them.</summary>
    public Font HandOver(Texture2D texture)
    {
        var font = new Font
        {
            BaseSize = RasterSize,
            GlyphCount = Count,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = Recs,
            Glyphs = Glyphs,
        };
        Glyphs = null;
        Recs = null;
        return font;
    }

    public void Dispose()
    {
        if (Atlas.Data != null) Raylib.UnloadImage(Atlas);
        Atlas = default;
        if (Glyphs != null) Raylib.UnloadFontData(Glyphs, Count);
        if (Recs != null) Raylib.MemFree(Recs);
        Glyphs = null;
        Recs = null;
    }
}
