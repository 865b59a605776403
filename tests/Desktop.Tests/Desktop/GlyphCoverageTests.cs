/*
 * Checks that GlyphCoverage reports the characters of a text that a small fixed set lacks, in
 * agreement with its yes-or-no answer.
 */
using Hearth.Desktop;

namespace Desktop.Tests;

public sealed class GlyphCoverageTests
{
    private static readonly GlyphCoverage Font = new([' ', 'A', 'B', '1', 'Ж', 0x65E5]);

    [Theory]
    [InlineData("AB 1", "")]
    [InlineData("A\nB", "")]
    [InlineData("ABC", "C")]
    [InlineData("CAC", "C")]
    [InlineData("ЖИ", "И")]
    [InlineData("日本", "本")]
    [InlineData("A😀B", "😀")]
    [InlineData("", "")]
    public void Names_each_character_without_a_glyph_once(string text, string missing)
    {
        // A line break needs no glyph, and an emoji's surrogate pair comes back whole.
        Assert.Equal(missing, Font.MissingGlyphs(text));
        Assert.Equal(missing.Length == 0, Font.HasGlyphs(text));
    }
}
