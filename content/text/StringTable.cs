using System.Text.Json;

namespace Hotplate.Content;

/// <summary>
/// One language's words, read from its table (text/strings/TAG.json, packed into the content assembly): a phrase per
/// key, or for a phrase with a count its forms by plural category ({"one": ..., "other": ...}).
/// </summary>
public sealed class StringTable
{
    private readonly Dictionary<string, string> phrases;
    private readonly Dictionary<string, Dictionary<PluralCategory, string>> plurals;

    private StringTable(Dictionary<string, string> phrases, Dictionary<string, Dictionary<PluralCategory, string>> plurals) =>
        (this.phrases, this.plurals) = (phrases, plurals);

    /// <summary>Every key of the table, plain and plural.</summary>
    public IEnumerable<string> Keys => phrases.Keys.Concat(plurals.Keys);

    public string? Phrase(string key) => phrases.GetValueOrDefault(key);

    /// <summary>The forms of a phrase with a count, or none when the key is not a plural one here.</summary>
    public IReadOnlyDictionary<PluralCategory, string>? Forms(string key) => plurals.GetValueOrDefault(key);

    /// <summary>The table of <paramref name="tag"/> packed into the game; a missing one is an empty table.</summary>
    public static StringTable Packed(string tag)
    {
        using var stream = typeof(StringTable).Assembly.GetManifestResourceStream(ResourceName(tag));
        return stream is null ? Parse("{}") : Parse(new StreamReader(stream).ReadToEnd());
    }

    private static string ResourceName(string tag) => "Hotplate.Content.text.strings." + tag + ".json";

    /// <summary>Reads a table; anything but a phrase or a set of known plural forms under a key is refused.</summary>
    /// <exception cref="JsonException">The text is not such a table.</exception>
    public static StringTable Parse(string json)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var phrases = new Dictionary<string, string>();
        var plurals = new Dictionary<string, Dictionary<PluralCategory, string>>();
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("a string table is one object of keys");
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (phrases.ContainsKey(entry.Name) || plurals.ContainsKey(entry.Name)) throw new JsonException($"the key '{entry.Name}' is given twice");
            if (entry.Value.ValueKind == JsonValueKind.String) phrases[entry.Name] = entry.Value.GetString()!;
            else if (entry.Value.ValueKind == JsonValueKind.Object) plurals[entry.Name] = Forms(entry.Name, entry.Value);
            else throw new JsonException($"the key '{entry.Name}' holds neither a phrase nor plural forms");
        }
        return new StringTable(phrases, plurals);
    }

    private static Dictionary<PluralCategory, string> Forms(string key, JsonElement value)
    {
        var forms = new Dictionary<PluralCategory, string>();
        foreach (var form in value.EnumerateObject())
        {
            if (!Enum.TryParse<PluralCategory>(form.Name, ignoreCase: true, out var category) || !Enum.IsDefined(category) || form.Value.ValueKind != JsonValueKind.String)
                throw new JsonException($"the key '{key}' has a form '{form.Name}' that is no plural category");
            forms[category] = form.Value.GetString()!;
        }
        if (!forms.ContainsKey(PluralCategory.Other)) throw new JsonException($"the key '{key}' has no \"other\" form");
        return forms;
    }
}
