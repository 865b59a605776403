namespace Hotplate.Content;

/// <summary>The shipped languages, and the closest of them to a language the system names.</summary>
public static class Languages
{
    public static readonly Language English = new("en", PluralRule.OneOther);

    /// <summary>Every shipped language, in the order the settings panel steps through them.</summary>
    public static readonly IReadOnlyList<Language> All =
    [
        English,
        new("es", PluralRule.OneOther, GroupFrom: 5),
        new("pt-BR", PluralRule.ZeroAndOneAreOne),
        new("fr", PluralRule.ZeroAndOneAreOne),
        new("de", PluralRule.OneOther),
        new("it", PluralRule.OneOther),
        new("tr", PluralRule.OneOther),
        new("pl", PluralRule.Polish, GroupFrom: 5),
        new("ru", PluralRule.Russian),
        new("ja", PluralRule.OtherOnly),
    ];

    /// <summary>The shipped language of exactly this tag (any case, "_" or "-"), or none.</summary>
    public static Language? ByTag(string? tag)
    {
        if (tag is null) return null;
        var wanted = tag.Replace('_', '-');
        return All.FirstOrDefault(l => string.Equals(l.Tag, wanted, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The shipped language closest to what the system names ("pt_PT.UTF-8", "es-MX", "de_DE@euro"): the same tag, else
    /// the same language in another country; English for none, "C" and "POSIX", and for a language not shipped.
    /// </summary>
    public static Language Match(string? systemTag)
    {
        if (string.IsNullOrWhiteSpace(systemTag)) return English;
        var tag = systemTag.Trim();
        var cut = tag.IndexOfAny(['.', '@']);
        if (cut >= 0) tag = tag[..cut];
        if (ByTag(tag) is { } exact) return exact;
        var language = tag.Replace('_', '-').Split('-')[0];
        return All.FirstOrDefault(l => string.Equals(l.Tag.Split('-')[0], language, StringComparison.OrdinalIgnoreCase)) ?? English;
    }
}
