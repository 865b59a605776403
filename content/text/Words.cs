using System.Collections.Concurrent;
using System.Globalization;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Every word the player reads, in the running world's language: phrases by key, phrases with a count in the form the
/// language's plural rules pick, and numbers and percentages written as the language writes them. A key the language's
/// table lacks reads as English. The language is, in order, the one-off choice of this run (<see cref="OneOff"/>), the
/// player's remembered one (settings/language.json) and the closest shipped one to the system's; a change is in force
/// at once and heard through <see cref="Changed"/>.
/// </summary>
public sealed class Words
{
    private static readonly ConcurrentDictionary<string, StringTable> tables = new();
    private static Words? current;
    private readonly int worldId;
    private StringTable table;
    private string group;
    private string percent;

    private Words(int worldId, Language language)
    {
        this.worldId = worldId;
        (Language, table, group, percent) = (language, TableOf(language), "", "");
        ReadForms();
    }

    /// <summary>The language this run plays in whatever was remembered (--language); none follows the settings.</summary>
    public static Language? OneOff { get; set; }

    /// <summary>The system's language as the system names it; tests set their own.</summary>
    public static Func<string?> SystemTag { get; set; } = SystemLanguage.Tag;

    /// <summary>The running world's words; with no world running, those of <see cref="BeforeStart"/>.</summary>
    public static Words Current
    {
        get
        {
            var world = World.CurrentOrNull;
            var id = world?.Id ?? 0;
            if (current is null || current.worldId != id) current = world is null ? BeforeStart() : new Words(id, Starting(world));
            return current;
        }
    }

    /// <summary>
    /// Words for a message shown before any world runs (a second copy of the game, which must not read the folder the
    /// first one holds): the one-off language, else the system's.
    /// </summary>
    public static Words BeforeStart() => new(0, OneOff ?? Languages.Match(SystemTag()));

    public Language Language { get; private set; }

    /// <summary>The language changed; labels say their words again.</summary>
    public event Action? Changed;

    /// <summary>The phrase of <paramref name="key"/>, in English when this language lacks it, else the key itself.</summary>
    public string Get(string key) => table.Phrase(key) ?? English.Phrase(key) ?? key;

    /// <summary>The phrase of <paramref name="key"/> with its {0}, {1}... filled in; whole numbers are written as the language writes them.</summary>
    public string Format(string key, params object[] values) => Fill(Get(key), English.Phrase(key), values);

    /// <summary>The form of <paramref name="key"/> for <paramref name="count"/>, with the number in its {0}.</summary>
    public string Count(string key, long count)
    {
        var own = table.Forms(key) is { } forms ? Pick(forms, Language.Plurals, count) : null;
        var english = English.Forms(key) is { } englishForms ? Pick(englishForms, Languages.English.Plurals, count) : null;
        return Fill(own ?? english ?? key, english, [count]);
    }

    /// <summary>A whole number as the language writes it: "12,500" in English, "12.500" in German, "1250" in Spanish.</summary>
    public string Number(long n)
    {
        var digits = Math.Abs(n).ToString(CultureInfo.InvariantCulture);
        if (digits.Length >= Language.GroupFrom)
            for (var at = digits.Length - 3; at > 0; at -= 3) digits = digits.Insert(at, group);
        return n < 0 ? "-" + digits : digits;
    }

    /// <summary>A whole percentage as the language writes it: "25%" in English, "25 %" in French, "%25" in Turkish.</summary>
    public string Percent(long n) => PercentPattern.Replace("{0}", Number(n), StringComparison.Ordinal);

    /// <summary>The language's percentage with "{0}" where the number goes.</summary>
    public string PercentPattern => percent;

    /// <summary>Plays in <paramref name="language"/> from now on, this run only.</summary>
    public void Use(Language language)
    {
        if (language == Language) return;
        (Language, table) = (language, TableOf(language));
        ReadForms();
        Changed?.Invoke();
    }

    /// <summary>Plays in <paramref name="language"/> from now on and remembers it over the system's language.</summary>
    public void Choose(Language language)
    {
        Use(language);
        new LanguageSettings(language.Tag).Save(World.Current.ConfigPath);
    }

    /// <summary>The packed table of <paramref name="language"/>.</summary>
    public static StringTable TableOf(Language language) => tables.GetOrAdd(language.Tag, StringTable.Packed);

    private static StringTable English => TableOf(Languages.English);

    private static Language Starting(World world) =>
        OneOff ?? Languages.ByTag(LanguageSettings.Load(world.ConfigPath).Language) ?? Languages.Match(SystemTag());

    private void ReadForms()
    {
        group = table.Phrase("number.group") ?? English.Phrase("number.group")!;
        percent = table.Phrase("number.percent") ?? English.Phrase("number.percent")!;
    }

    private static string? Pick(IReadOnlyDictionary<PluralCategory, string> forms, PluralRule rule, long count) =>
        forms.GetValueOrDefault(PluralRules.Of(rule, count)) ?? forms.GetValueOrDefault(PluralCategory.Other);

    // A translation whose placeholders do not fit its values falls back to the English phrase.
    private string Fill(string phrase, string? english, object[] values)
    {
        var shown = Array.ConvertAll(values, v => v is int or long ? Number(Convert.ToInt64(v, CultureInfo.InvariantCulture)) : Convert.ToString(v, CultureInfo.InvariantCulture));
        try
        {
            return string.Format(CultureInfo.InvariantCulture, phrase, shown);
        }
        catch (FormatException) when (english is not null && english != phrase)
        {
            return string.Format(CultureInfo.InvariantCulture, english, shown);
        }
    }
}
