/*
 * Checks that MessageLines.Wrap breaks text into lines that fit a width without losing characters.
 * Wrapping and checking both measure with the same Font, built around the glyph data of a raster
 * that each test instance makes and disposes of.
 */
using Hearth.Desktop;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>The message window's lines, measured in the packaged font (measuring needs its glyphs, not a window).</summary>
public sealed unsafe class MessageLinesTests : IDisposable
{
    private const float Size = 22, Width = 300;
    private readonly FontRaster raster = GameFont.Rasterise(Path.Combine(AppContext.BaseDirectory, "resources"))!;

    /// <summary>
    /// The struct only borrows the raster's pointers, so it must not be used after Dispose.
    /// </summary>
    private Font Measured => new() { BaseSize = FontRaster.RasterSize, GlyphCount = raster.Count, GlyphPadding = FontRaster.GlyphPadding, Recs = raster.Recs, Glyphs = raster.Glyphs };

    [Theory]
    [InlineData("Hotplate is already running with the data folder '/home/cook/.local/share/hotplate'. Close that copy first.")]
    [InlineData("/a/very/long/folder/name/without/any/space/at/all/that/runs/far/past/the/window/edge/hotplate")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZABCDEFGHIJKLMNOPQRSTUVWXYZ and then some words")]
    public void Every_line_fits_and_nothing_is_lost(string text)
    {
        var lines = MessageLines.Wrap(Measured, text, Size, Width);

        // Without this, text that fits on one line would pass without testing a break.
        Assert.True(lines.Count > 1, "the text should need more than one line");
        // Spacing 0 here has to match what the wrapping assumes, or the widths would differ.
        foreach (var line in lines)
            Assert.True(Raylib.MeasureTextEx(Measured, line, Size, 0).X <= Width, $"\"{line}\" overflows");
        // A break at a space drops the space; a break inside a word keeps every character.
        Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
    }

    [Fact]
    public void Words_break_at_spaces_while_they_fit()
    {
        var lines = MessageLines.Wrap(Measured, "one two three four five six seven eight nine ten eleven twelve", Size, Width);

        Assert.All(lines.SkipLast(1), line => Assert.False(line.EndsWith(' ') || line.StartsWith(' ')));
        // Joining with single spaces restores the text only if every break fell at a space.
        Assert.Equal("one two three four five six seven eight nine ten eleven twelve", string.Join(" ", lines));
    }

    public void Dispose() => raster.Dispose();
}
