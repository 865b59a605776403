using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The half of loading the UI font that needs no graphics context: the glyphs rasterised from a TrueType file, each
/// turned into a distance field (see <see cref="DistanceField"/>) at 1 / <see cref="FieldScale"/> of the raster and packed
/// tightly into one grey image. It runs on a worker while the window opens; <see cref="GameFont"/> uploads the result.
/// Glyph boxes and metrics stay in raster pixels, as raylib expects them of a font of <see cref="RasterSize"/>.
/// </summary>
internal sealed unsafe class FontRaster : IDisposable
{
    /// <summary>
    /// Pixel height the glyphs are rasterised at. Their fields, at half that, keep the corners of the largest label
    /// (170 logical pixels) sharp to about a pixel in a full-HD window; smaller fields round them visibly.
    /// </summary>
    public const int RasterSize = 128;
    /// <summary>Raster pixels to a texel of the atlas: each texel is the mean of the distances of the pixels it covers.</summary>
    public const int FieldScale = 2;
    /// <summary>Texels the field reaches either side of an edge: enough to ramp the edges of text drawn at an eighth of the field's size.</summary>
    public const float Spread = 4f;
    /// <summary>Raster pixels around each glyph's box that raylib draws with it: the field's reach, so that its outer ramp is drawn too.</summary>
    public const int GlyphPadding = (int)Spread * FieldScale;
    // Texels between packed glyphs, so that filtering never reads a neighbour's field.
    private const int Gap = 1;
    private const int AtlasWidth = 1024;
    private const int Workers = 4;

    private FontRaster(string path, GlyphInfo* glyphs, int count)
    {
        Path = path;
        Glyphs = glyphs;
        Count = count;
        var codepoints = new int[count];
        for (var i = 0; i < count; i++) codepoints[i] = glyphs[i].Value;
        Coverage = new GlyphCoverage(codepoints);
    }

    /// <summary>The font files the glyphs come from, joined by " + ".</summary>
    public string Path { get; }
    public GlyphInfo* Glyphs { get; private set; }
    public int Count { get; }
    /// <summary>The characters the glyphs draw.</summary>
    public GlyphCoverage Coverage { get; }
    /// <summary>Each glyph's box in raster pixels (the atlas's texels times <see cref="FieldScale"/>), allocated by raylib so that unloading the font frees it.</summary>
    public Rectangle* Recs { get; private set; }
    /// <summary>The glyphs' fields, one byte a texel.</summary>
    public RlImage Atlas { get; private set; }

    /// <summary>
    /// The glyphs of every source in one atlas, in the order given (a later source adds the characters the earlier
    /// ones lack), all on the first one's baseline; none when no glyph could be rasterised.
    /// </summary>
    public static FontRaster? TryMake(params FontSource[] sources)
    {
        var parts = new List<(FontSource Source, nint Glyphs)>();
        foreach (var source in sources)
        {
            if (source.Codepoints.Length == 0) continue;
            var size = (int)MathF.Round(RasterSize * source.Scale);
            GlyphInfo* glyphs;
            fixed (byte* data = source.File)
            fixed (int* wanted = source.Codepoints)
                glyphs = Raylib.LoadFontData(data, source.File.Length, size, wanted, source.Codepoints.Length, FontType.Default);
            if (glyphs == null) continue;
            // raylib places each glyph below the top of the line by its own font's ascent: move it to the first font's baseline.
            var shift = (int)MathF.Round(sources[0].BaselineShare * RasterSize - source.BaselineShare * size);
            for (var i = 0; i < source.Codepoints.Length; i++) glyphs[i].OffsetY += shift;
            parts.Add((source, (nint)glyphs));
        }
        if (parts.Count == 0) return null;
        var count = parts.Sum(p => p.Source.Codepoints.Length);
        // One array that raylib frees with the font: the glyph records move over, their images with them.
        var all = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        var at = 0;
        foreach (var (source, glyphs) in parts)
        {
            var n = source.Codepoints.Length;
            new Span<GlyphInfo>((void*)glyphs, n).CopyTo(new Span<GlyphInfo>(all + at, n));
            Raylib.MemFree((void*)glyphs);
            at += n;
        }
        var raster = new FontRaster(string.Join(" + ", parts.Select(p => p.Source.Path)), all, count);
        raster.Pack();
        return raster;
    }

    /// <summary>Shelves of glyph fields, tallest first, in an atlas only as high as they need; the glyph images are freed once measured.</summary>
    private void Pack()
    {
        var order = new int[Count];
        for (var i = 0; i < Count; i++) order[i] = i;
        Array.Sort(order, (a, b) => Glyphs[b].Image.Height.CompareTo(Glyphs[a].Image.Height));
        Recs = (Rectangle*)Raylib.MemAlloc((uint)(Count * sizeof(Rectangle)));
        var cells = new (int X, int Y)[Count];
        int x = Gap, y = Gap, shelf = 0, widest = 0, tallest = 0;
        foreach (var i in order)
        {
            var (w, h) = FieldSize(Glyphs[i].Image);
            (widest, tallest) = (Math.Max(widest, w), Math.Max(tallest, h));
            if (x + w + Gap > AtlasWidth) (x, y, shelf) = (Gap, y + shelf + Gap, 0);
            cells[i] = (x, y);
            Recs[i] = new Rectangle(x * FieldScale + GlyphPadding, y * FieldScale + GlyphPadding, Glyphs[i].Image.Width, Glyphs[i].Image.Height);
            x += w + Gap;
            shelf = Math.Max(shelf, h);
        }
        var height = (y + shelf + Gap + 3) & ~3;
        var pixels = (byte*)Raylib.MemAlloc((uint)(AtlasWidth * height));
        new Span<byte>(pixels, AtlasWidth * height).Clear();
        // The glyphs are independent: a few workers measure every few of them, each with buffers for the largest. A few
        // finish about as soon as many on a busy machine, and leave less garbage behind.
        Parallel.For(0, Workers, worker =>
        {
            var field = new GlyphField(widest, tallest);
            for (var i = worker; i < Count; i += Workers)
            {
                field.Write(Glyphs[i].Image, pixels, AtlasWidth, cells[i].X, cells[i].Y);
                Raylib.UnloadImage(Glyphs[i].Image);
                Glyphs[i].Image = default;
            }
        });
        Atlas = new RlImage { Data = pixels, Width = AtlasWidth, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    /// <summary>The texels a glyph's field takes: its box and padding, rounded up to whole texels.</summary>
    public static (int Width, int Height) FieldSize(RlImage glyph) =>
        ((glyph.Width + 2 * GlyphPadding + FieldScale - 1) / FieldScale, (glyph.Height + 2 * GlyphPadding + FieldScale - 1) / FieldScale);

    /// <summary>A font drawing from <paramref name="texture"/> (the uploaded atlas) that takes the glyphs and boxes over: unloading it frees them.</summary>
    public Font HandOver(Texture2D texture)
    {
        // The atlas is 1 / FieldScale of the raster: the texture says it is that much larger, so that raylib's texture
        // coordinates, worked out from boxes in raster pixels, land on the right texels.
        texture.Width *= FieldScale;
        texture.Height *= FieldScale;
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
