using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Turns one rasterised glyph into its distance field in the font atlas: distances measured on the raster, then each
/// texel the mean of the <see cref="FontRaster.FieldScale"/>² raster pixels it covers. Keeps its buffers for the next
/// glyph; one instance per thread.
/// </summary>
internal sealed unsafe class GlyphField
{
    private readonly CoverageDistances distances;
    private readonly byte[] coverage;
    private readonly float[] measured;

    /// <summary>Buffers for fields of up to <paramref name="width"/> x <paramref name="height"/> texels.</summary>
    public GlyphField(int width, int height)
    {
        const int scale = FontRaster.FieldScale;
        distances = new CoverageDistances(width * scale, height * scale);
        coverage = new byte[width * height * scale * scale];
        measured = new float[coverage.Length];
    }

    /// <summary>Writes the field of <paramref name="glyph"/> with its top left texel at (<paramref name="left"/>, <paramref name="top"/>) of <paramref name="atlas"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Write(RlImage glyph, byte* atlas, int atlasWidth, int left, int top)
    {
        const int scale = FontRaster.FieldScale, pad = FontRaster.GlyphPadding;
        var (width, height) = FontRaster.FieldSize(glyph);
        int rasterWidth = width * scale, rasterHeight = height * scale, count = rasterWidth * rasterHeight;
        Array.Clear(coverage, 0, count);
        var source = (byte*)glyph.Data;
        // Glyphs come as grey coverage; the blank space glyph comes as grey and alpha. Coverage is the last byte either way.
        var step = glyph.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 1;
        for (var row = 0; row < glyph.Height && source != null; row++)
            for (var col = 0; col < glyph.Width; col++)
                coverage[(row + pad) * rasterWidth + col + pad] = source[(row * glyph.Width + col) * step + step - 1];
        distances.Measure(coverage.AsSpan(0, count), rasterWidth, rasterHeight, measured);
        for (var ty = 0; ty < height; ty++)
            for (var tx = 0; tx < width; tx++)
            {
                var sum = 0f;
                for (var dy = 0; dy < scale; dy++)
                    for (var dx = 0; dx < scale; dx++)
                        sum += measured[(ty * scale + dy) * rasterWidth + tx * scale + dx];
                atlas[(top + ty) * atlasWidth + left + tx] = DistanceField.Encode(sum / (scale * scale) / scale, FontRaster.Spread);
            }
    }
}
