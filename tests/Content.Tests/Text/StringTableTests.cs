/*
 * Holds the shipped string tables to the English one: the same keys, the same numbered blanks and
 * every plural form the language's rule can pick. A second check gathers the keys the code uses,
 * by reflection and from the game's own lists, and looks each up in English. The rest covers
 * lookups of unknown keys and the refusal of malformed tables by StringTable.Parse.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Hotplate.Content;

namespace Content.Tests.Text;

/// <summary>The shipped tables: every language says every phrase, with the same blanks, in the forms its plural rule picks.</summary>
public sealed partial class StringTableTests
{
    private static readonly StringTable English = Words.TableOf(Languages.English);

    /// <summary>
    /// English is left out because it is the reference and would only be compared with itself.
    /// </summary>
    public static TheoryData<string> Translations() => new(Languages.All.Where(l => l != Languages.English).Select(l => l.Tag));

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Sorted, so a translation may put {1} before {0}. Repeats are kept, so using {0} twice where
    /// English has it once counts as a difference.
    /// </summary>
    private static string[] Blanks(string text) => Placeholder().Matches(text).Select(m => m.Value).Order().ToArray();

    /// <summary>
    /// A key is either a plain phrase, giving one text, or a set of plural forms, giving one text
    /// per form. An unknown key gives an empty sequence, which the callers turn into a failure.
    /// </summary>
    private static IEnumerable<string> Texts(StringTable table, string key) =>
        table.Phrase(key) is { } phrase ? [phrase] : table.Forms(key)?.Values ?? [];

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_language_has_every_key_with_the_same_blanks_and_the_plural_forms_it_needs(string tag)
    {
        var language = Languages.ByTag(tag)!;
        var table = Words.TableOf(language);
        // Compared both ways: a key missing from the translation fails, and so does one English
        // does not have.
        Assert.Equal(English.Keys.Order(), table.Keys.Order());
        foreach (var key in English.Keys)
        {
            // The first English text sets the blanks for every translated form, so a "one" form
            // that leaves out the number fails if that English text has it.
            var blanks = Blanks(Texts(English, key).First());
            Assert.All(Texts(table, key), text => Assert.True(blanks.SequenceEqual(Blanks(text)), $"{tag} {key}: \"{text}\" has {string.Join(" ", Blanks(text))}, English {string.Join(" ", blanks)}"));
            Assert.All(Texts(table, key), text => Assert.False(string.IsNullOrEmpty(text), $"{tag} {key} is empty"));
            if (English.Forms(key) is null) continue;
            // Finds the needed categories by running the rule over 0 to 199 instead of listing
            // them by hand. Polish gives many at 0, one at 1 and few at 2, so its table must hold
            // those three.
            var needed = Enumerable.Range(0, 200).Select(n => PluralRules.Of(language.Plurals, n)).Distinct();
            Assert.All(needed, form => Assert.True(table.Forms(key)!.ContainsKey(form), $"{tag} {key} lacks the \"{form}\" form"));
        }
    }

    [Fact]
    public void Every_phrase_the_code_names_is_in_the_english_table()
    {
        // Finds only public static fields of type Phrase in the assembly that holds Words; a
        // phrase kept in a property or a private field is not seen here.
        var phrases = typeof(Words).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(Phrase)))
            .Select(f => ((Phrase)f.GetValue(null)!).Key);
        // These keys are put together from ids and enum names, so no Phrase field need carry them.
        // A new shop item, ingredient or category therefore fails here until English has its text.
        var named = ShopCatalogue.Items.Select(i => "shop.item." + i.Id)
            .Concat(Ingredients.Names.Select(n => "ingredient." + n))
            .Concat(Enum.GetValues<ShopCategory>().Select(c => "shop.category." + c.ToString().ToLowerInvariant()))
            .Concat(Enum.GetValues<ControlAction>().Select(a => AccessTexts.Action(a).Key))
            .Concat(["number.group", "number.percent", "language.name"]);
        Assert.All(phrases.Concat(named), key => Assert.NotNull(Texts(English, key).FirstOrDefault()));
    }

    [Fact]
    public void A_key_a_language_lacks_reads_in_english_and_a_key_no_table_has_reads_as_itself()
    {
        var words = Words.BeforeStart();
        words.Use(Languages.ByTag("de")!);
        Assert.Equal("Sprache", words.Get("settings.language"));
        Assert.Equal("no.such.key", words.Get("no.such.key"));
        Assert.Equal("no.such.key", words.Count("no.such.key", 3));
    }

    [Theory]
    [InlineData("[]", "one object")]
    [InlineData("""{"a": "x", "a": "y"}""", "given twice")]
    [InlineData("""{"a": 3}""", "neither")]
    [InlineData("""{"a": {"one": "x"}}""", "no \"other\"")]
    [InlineData("""{"a": {"several": "x", "other": "y"}}""", "no plural category")]
    public void A_table_that_is_not_phrases_and_plural_forms_is_refused(string json, string why)
    {
        // ThrowsAny also accepts types derived from JsonException; the message fragment then shows
        // that the table was refused for the intended reason.
        var e = Assert.ThrowsAny<JsonException>(() => StringTable.Parse(json));
        Assert.Contains(why, e.Message);
    }
}
