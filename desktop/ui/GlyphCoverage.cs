using System.Text;

namespace Hearth.Desktop;

/// <summary>
/// The characters a font has its own glyph for. raylib draws any other character as the font's empty box, so text is
/// checked against this before anyone sees it: a missing glyph means the packaged fonts need scripts/subset-font.
/// </summary>
internal sealed class GlyphCoverage(IEnumerable<int> codepoints)
{
    private readonly HashSet<int> codepoints = [.. codepoints];

    /// <summary>Whether every character of <paramref name="text"/> has its own glyph (line breaks need none).</summary>
    public bool HasGlyphs(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (!Has(rune)) return false;
        return true;
    }

    /// <summary>The characters of <paramref name="text"/> without a glyph, each once, in order; empty when it has all.</summary>
    public string MissingGlyphs(string text)
    {
        var missing = "";
        foreach (var rune in text.EnumerateRunes())
            if (!Has(rune) && !missing.Contains(rune.ToString(), StringComparison.Ordinal)) missing += rune.ToString();
        return missing;
    }

    private bool Has(Rune rune) => rune.Value < 0x20 || codepoints.Contains(rune.Value);
}
