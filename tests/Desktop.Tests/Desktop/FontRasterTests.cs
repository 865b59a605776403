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
        Assert.StartsWith(Path.Combine(Resources, GameFont.PackagedPath), raster.Path);
        Assert.Equal(1024, raster.Atlas.Width);
        // Boxes are in raster pixels; the atlas holds them at 1 / FieldScale, with the padding raylib draws around each.
        var p = FontRaster.GlyphPadding;
        var s = FontRaster.FieldScale;
        var boxes = new List<(float X, float Y, float W, float H)>();
        var fields = 0f;
        for (var i = 0; i < raster.Count; i++)
        {
            var r = raster.Recs[i];
            fields += (r.Width + 2 * p) * (r.Height + 2 * p) / (s * s);
            Assert.True(r.X >= p && r.Y >= p, $"glyph {i} touches the edge");
            Assert.True(r.X + r.Width + p <= raster.Atlas.Width * s && r.Y + r.Height + p <= raster.Atlas.Height * s, $"glyph {i} leaves the atlas");
            boxes.Add((r.X, r.Y, r.Width, r.Height));
        }
        // Boxes grown by the padding must not overlap, or letters would show bits of others.
        for (var a = 0; a < boxes.Count; a++)
            for (var b = a + 1; b < boxes.Count; b++)
            {
                var (x1, y1, w1, h1) = boxes[a];
                var (x2, y2, w2, h2) = boxes[b];
                var apart = x1 + w1 + p <= x2 - p || x2 + w2 + p <= x1 - p || y1 + h1 + p <= y2 - p || y2 + h2 + p <= y1 - p;
                Assert.True(apart, $"glyphs {a} and {b} overlap");
            }
        // Only as high as the glyphs need: shelves of mixed heights waste some, never most.
        Assert.InRange(raster.Atlas.Width * raster.Atlas.Height, fields, 2 * fields);
    }

    [Fact]
    public void Glyphs_of_a_second_font_join_the_atlas_on_the_first_fonts_baseline()
    {
        // The packaged font twice, the second larger, as the CJK font is: its glyphs must stand on the same line.
        var font = Path.Combine(Resources, GameFont.PackagedPath);
        var first = FontSource.Read(font, ['H', 'x'])!;
        var second = FontSource.Read(font, ['I', 'y'])! with { Scale = 1.5f };
        using var raster = FontRaster.TryMake(first, second);

        Assert.NotNull(raster);
        Assert.Equal(4, raster.Count);
        Assert.True(raster.Coverage.HasGlyphs("HxIy"));
        Assert.False(raster.Coverage.HasGlyphs("J"));
        var bottom = new Dictionary<int, float>();
        for (var i = 0; i < raster.Count; i++) bottom[raster.Glyphs[i].Value] = raster.Glyphs[i].OffsetY + raster.Recs[i].Height;
        Assert.Equal(bottom['H'], bottom['I'], 1.5f);
        Assert.Equal(bottom['H'], bottom['x'], 1.5f);
        Assert.True(bottom['y'] > bottom['I'] + 20, "the descender of the larger y should reach below the line");
        Assert.True(raster.Recs[2].Height > raster.Recs[0].Height * 1.4f, "the second font should be rasterised larger");
    }

    [Fact]
    public void A_glyph_field_is_inside_on_its_strokes_and_fades_out_over_its_padding()
    {
        using var raster = GameFont.Rasterise(Resources);
        Assert.NotNull(raster);
        var atlas = (byte*)raster.Atlas.Data;
        byte At(float rasterX, float rasterY) =>
            atlas[(int)(rasterY / FontRaster.FieldScale) * raster.Atlas.Width + (int)(rasterX / FontRaster.FieldScale)];
        // "I" of a bold sans: a solid bar filling its box across, with nothing but padding around it.
        var i = 0;
        while (raster.Glyphs[i].Value != 'I') i++;
        var box = raster.Recs[i];
        Assert.True(At(box.X + box.Width / 2, box.Y + box.Height / 2) > 200, "the middle of the bar should read well inside");
        Assert.True(At(box.X - FontRaster.GlyphPadding + 1, box.Y + box.Height / 2) < 20, "the padding's outer texels should read well outside");
        var edge = DistanceField.Decode(At(box.X + 0.5f, box.Y + box.Height / 2), FontRaster.Spread);
        Assert.InRange(edge, -0.75f, 0.75f);
    }

    [Fact]
    public void A_missing_file_or_one_that_is_no_font_gives_no_source()
    {
        Assert.Null(FontSource.Read(Path.Combine(Resources, "Fonts", "missing.ttf")));
        Assert.Null(FontSource.Read(Path.Combine(Resources, "Fonts", "DejaVuSans-LICENSE.txt")));
    }
}
