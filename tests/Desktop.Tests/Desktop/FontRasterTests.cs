using Hearth.Desktop;

namespace Desktop.Tests;

/// <summary>The packaged font, rasterised without a window as the desktop does while its window opens.</summary>
public sealed unsafe class FontRasterTests
{
    private static readonly string Resources = Path.Combine(AppContext.BaseDirectory, "resources");

    [Fact]
    public void The_packaged_font_gives_every_glyph_a_place_in_one_small_atlas()
    {
        using var raster = GameFont.Rasterise(Resources);

        Assert.NotNull(raster);
        Assert.Equal(Path.Combine(Resources, GameFont.PackagedPath), raster.Path);
        Assert.Equal(1024, raster.Atlas.Width);
        Assert.InRange(raster.Atlas.Height, 256, 1024);
        var boxes = new List<(float X, float Y, float W, float H)>();
        for (var i = 0; i < raster.Count; i++)
        {
            var r = raster.Recs[i];
            Assert.True(r.X >= FontRaster.GlyphPadding && r.Y >= FontRaster.GlyphPadding, $"glyph {i} touches the edge");
            Assert.True(r.X + r.Width <= raster.Atlas.Width && r.Y + r.Height <= raster.Atlas.Height, $"glyph {i} leaves the atlas");
            boxes.Add((r.X, r.Y, r.Width, r.Height));
        }
        // Boxes grown by the padding raylib draws around each glyph must not overlap, or letters would show bits of others.
        var p = FontRaster.GlyphPadding;
        for (var a = 0; a < boxes.Count; a++)
            for (var b = a + 1; b < boxes.Count; b++)
            {
                var (x1, y1, w1, h1) = boxes[a];
                var (x2, y2, w2, h2) = boxes[b];
                var apart = x1 + w1 + p <= x2 - p || x2 + w2 + p <= x1 - p || y1 + h1 + p <= y2 - p || y2 + h2 + p <= y1 - p;
                Assert.True(apart, $"glyphs {a} and {b} overlap");
            }
    }

    [Fact]
    public void A_missing_font_file_gives_no_raster()
    {
        Assert.Null(FontRaster.TryMake(Path.Combine(Resources, "Fonts", "missing.ttf"), [65]));
    }
}
