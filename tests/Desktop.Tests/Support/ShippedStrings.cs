using Hotplate.Content;

namespace Desktop.Tests;

/// <summary>Every string the player can read, with its language and key: each shipped language's table, as scripts/subset-font reads them.</summary>
public static class ShippedStrings
{
    /// <summary>(language, key, text) of each phrase, and of each plural form of a phrase with a count.</summary>
    public static IEnumerable<(string Language, string Key, string Text)> All()
    {
        foreach (var language in Languages.All)
        {
            var table = StringTable.Packed(language.Tag);
            foreach (var key in table.Keys)
            {
                if (table.Phrase(key) is { } phrase) yield return (language.Tag, key, phrase);
                else
                    foreach (var (category, form) in table.Forms(key)!)
                        yield return (language.Tag, $"{key}.{category.ToString().ToLowerInvariant()}", form);
            }
        }
    }
}
