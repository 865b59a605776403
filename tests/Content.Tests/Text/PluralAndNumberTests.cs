/*
 * Checks plural categories, count phrases, percentages and thousands grouping against literal
 * expectations for each language tag. The first test calls PluralRules directly. The others take a
 * Words from BeforeStart, switch it with Use and then format, so no game world is started.
 */
using Hotplate.Content;

namespace Content.Tests.Text;

/// <summary>Plural forms, numbers and percentages as each shipped language writes them.</summary>
public sealed class PluralAndNumberTests
{
    /// <summary>
    /// The form strings below are matched to these by position, so adding or moving a count means
    /// editing each string. For Polish, "mofmmmfmm" gives 1 one, 2 and 22 few, and 21 many, where
    /// Russian has 21 as one.
    /// </summary>
    private static readonly long[] Counts = [0, 1, 2, 5, 12, 21, 22, 25, 101];

    // The form of each of the counts above, in order: o(ne), f(ew), m(any), - (other).
    [Theory]
    [InlineData("en", "-o-------")]
    [InlineData("es", "-o-------")]
    [InlineData("it", "-o-------")]
    [InlineData("de", "-o-------")]
    [InlineData("tr", "-o-------")]
    [InlineData("fr", "oo-------")]
    [InlineData("pt-BR", "oo-------")]
    [InlineData("pl", "mofmmmfmm")]
    [InlineData("ru", "mofmmofmo")]
    [InlineData("ja", "---------")]
    public void Each_language_picks_its_plural_form_by_its_own_rule(string tag, string forms)
    {
        var rule = Languages.ByTag(tag)!.Plurals;
        // Any letter other than o, f or m reads as Other, so a mistyped letter shows up as a wrong
        // expectation and not as an error.
        var expected = forms.Select(c => c switch { 'o' => PluralCategory.One, 'f' => PluralCategory.Few, 'm' => PluralCategory.Many, _ => PluralCategory.Other });
        Assert.Equal(expected, Counts.Select(n => PluralRules.Of(rule, n)));
    }

    [Theory]
    [InlineData("en", 1, "1 more piece would have won")]
    [InlineData("en", 2, "2 more pieces would have won")]
    [InlineData("fr", 1, "Encore 1 pièce et c'était gagné")]
    [InlineData("ru", 21, "Ещё 21 кусочек — и победа")]
    [InlineData("ru", 3, "Ещё 3 кусочка — и победа")]
    [InlineData("ru", 11, "Ещё 11 кусочков — и победа")]
    [InlineData("pl", 22, "Jeszcze 22 kawałki i wygrana!")]
    [InlineData("pl", 12, "Jeszcze 12 kawałków i wygrana!")]
    [InlineData("ja", 1, "あと1個で勝てました")]
    public void A_count_phrase_takes_the_form_of_its_number(string tag, long count, string expected)
    {
        // The language has to be set before the phrase is looked up, since it decides both the
        // table and the plural rule. In Polish, 22 takes the few form "kawałki" but 12 the many
        // form "kawałków".
        var words = Words.BeforeStart();
        words.Use(Languages.ByTag(tag)!);
        Assert.Equal(expected, words.Count("end.missing_pieces", count));
    }

    [Theory]
    [InlineData("en", 25, "25%")]
    [InlineData("fr", 25, "25 %")]
    [InlineData("de", 25, "25 %")]
    [InlineData("tr", 25, "%25")]
    [InlineData("ja", 100, "100%")]
    public void Percentages_follow_the_language(string tag, long n, string expected)
    {
        var words = Words.BeforeStart();
        words.Use(Languages.ByTag(tag)!);
        Assert.Equal(expected, words.Percent(n));
    }

    /// <summary>
    /// Spanish and Polish leave four digits ungrouped, so 1234 stays as it is while 12345 is split;
    /// German already groups at 1234. A minus sign stays in front and does not count as a digit.
    /// </summary>
    [Theory]
    [InlineData("en", 1234567, "1,234,567")]
    [InlineData("en", 999, "999")]
    [InlineData("de", 1234, "1.234")]
    [InlineData("es", 1234, "1234")]
    [InlineData("es", 12345, "12.345")]
    [InlineData("pl", 1234, "1234")]
    [InlineData("pl", 12345, "12 345")]
    [InlineData("fr", -12345, "-12 345")]
    public void Numbers_group_their_thousands_as_the_language_does(string tag, long n, string expected)
    {
        var words = Words.BeforeStart();
        words.Use(Languages.ByTag(tag)!);
        Assert.Equal(expected, words.Number(n));
    }
}
