using Hearth.Desktop;

namespace Desktop.Tests;

/// <summary>
/// The packaged fonts against what the game writes with them: a string whose character neither font has would show an
/// empty box. Reads the fonts' own character maps, so it needs nothing beyond the build.
/// </summary>
public sealed class PackagedGlyphTests
{
    private const string Fix = "run scripts/subset-font and commit the fonts it writes into content/resources/Fonts";
    private static readonly string Resources = Path.Combine(AppContext.BaseDirectory, "resources");

    private static GlyphCoverage Packaged()
    {
        var codepoints = new List<int>(FontTables.Characters(File.ReadAllBytes(Path.Combine(Resources, GameFont.PackagedPath))));
        var cjk = Path.Combine(Resources, GameFont.CjkPath);
        if (File.Exists(cjk)) codepoints.AddRange(FontTables.Characters(File.ReadAllBytes(cjk)));
        return new GlyphCoverage(codepoints);
    }

    private static string Describe(string missing) =>
        string.Join(", ", missing.EnumerateRunes().Select(r => $"'{r}' (U+{r.Value:X4})"));

    [Fact]
    public void Every_string_of_every_language_has_a_glyph_for_each_character()
    {
        var fonts = Packaged();
        var faults = new List<string>();
        foreach (var (language, key, text) in ShippedStrings.All())
            if (fonts.MissingGlyphs(text) is { Length: > 0 } missing)
                faults.Add($"{language} {key}: {Describe(missing)}");

        Assert.True(faults.Count == 0, $"The packaged fonts lack characters the strings use; {Fix}:\n{string.Join("\n", faults)}");
    }

    // How each shipped language writes a grouped number, a decimal and a percentage (CLDR's forms); the spaces and
    // signs are what the base set of scripts/subset-font must keep whatever the strings hold.
    [Theory]
    [InlineData("en", "1,234,567 0.5 -3 25%")]
    [InlineData("es", "1.234.567 0,5 -3 25\u00A0%")]
    [InlineData("pt-BR", "1.234.567 0,5 -3 25%")]
    [InlineData("fr", "1\u202F234\u202F567 0,5 -3 25\u202F%")]
    [InlineData("de", "1.234.567 0,5 -3 25\u00A0%")]
    [InlineData("it", "1.234.567 0,5 -3 25%")]
    [InlineData("tr", "1.234.567 0,5 -3 %25")]
    [InlineData("pl", "1\u00A0234\u00A0567 0,5 -3 25%")]
    [InlineData("ru", "1\u00A0234\u00A0567 0,5 -3 25\u00A0%")]
    [InlineData("ja", "1,234,567 0.5 -3 25%")]
    public void Numbers_and_percentages_have_their_glyphs(string language, string forms)
    {
        var missing = Packaged().MissingGlyphs(forms);

        Assert.True(missing.Length == 0, $"{language} \"{forms}\" lacks {Describe(missing)}; add them to the base set of scripts/subset-font and {Fix}");
    }

    [Fact]
    public void The_fonts_are_cut_to_what_the_game_needs()
    {
        // The full DejaVu Sans Bold has about 6,000 characters; the cut keeps the release and the atlas small.
        var latin = FontTables.Characters(File.ReadAllBytes(Path.Combine(Resources, GameFont.PackagedPath)));

        Assert.InRange(latin.Length, 190, 1500);
        Assert.Contains((int)'A', latin);
        Assert.Contains(0x202F, latin);
    }
}
