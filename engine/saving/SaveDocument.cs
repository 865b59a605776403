using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hearth;

/// <summary>An ordered JSON object of plain members, as kept in one save file.</summary>
public sealed class SaveDocument
{
    /// <summary>Deeper nesting than this is refused outright, so hostile files cannot exhaust the stack.</summary>
    public const int MaxDepth = 64;

    private readonly List<KeyValuePair<string, SaveValue>> members = new();
    // Position of each member, so reading a file of many thousands of members stays linear.
    private readonly Dictionary<string, int> positions = new(StringComparer.Ordinal);

    public int Count => members.Count;

    /// <summary>A snapshot of the member names in document order.</summary>
    public List<string> Keys() => members.ConvertAll(m => m.Key);

    public bool Contains(string key) => positions.ContainsKey(key);

    public SaveValue? Get(string key) => positions.TryGetValue(key, out var i) ? members[i].Value : null;

    /// <summary>Replaces the member in place, or appends it.</summary>
    public void Set(string key, SaveValue value)
    {
        if (positions.TryGetValue(key, out var i))
        {
            members[i] = new(key, value);
            return;
        }
        positions[key] = members.Count;
        members.Add(new(key, value));
    }

    /// <summary>Removes the member; the last member goes without moving any other.</summary>
    public bool Remove(string key)
    {
        if (!positions.Remove(key, out var i)) return false;
        members.RemoveAt(i);
        for (var j = i; j < members.Count; j++) positions[members[j].Key] = j;
        return true;
    }

    public byte[] ToJson()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in members)
            {
                writer.WritePropertyName(key);
                switch (value.Kind)
                {
                    case SaveValueKind.Boolean: writer.WriteBooleanValue(value.Boolean); break;
                    case SaveValueKind.Number: writer.WriteRawValue(value.Text!); break;
                    case SaveValueKind.String: writer.WriteStringValue(value.Text); break;
                    default: writer.WriteNullValue(); break;
                }
            }
            writer.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>Parses a save file's bytes; anything but one flat object of plain, distinct members is refused.</summary>
    public static SaveDocument Parse(ReadOnlySpan<byte> json, string pathForErrors)
    {
        if (json.StartsWith(Encoding.UTF8.Preamble)) json = json[Encoding.UTF8.Preamble.Length..];
        if (!System.Text.Unicode.Utf8.IsValid(json)) throw new SaveDocumentDamagedException(pathForErrors, "it is not UTF-8 text");
        if (json.Trim(" \t\r\n"u8).IsEmpty) throw new SaveDocumentDamagedException(pathForErrors, "the file is empty");
        var doc = new SaveDocument();
        try
        {
            var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = MaxDepth, CommentHandling = JsonCommentHandling.Disallow });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new SaveDocumentDamagedException(pathForErrors, "it does not hold a JSON object");
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var key = Text(ref reader, pathForErrors);
                reader.Read();
                var value = reader.TokenType switch
                {
                    JsonTokenType.True => SaveValue.Of(true),
                    JsonTokenType.False => SaveValue.Of(false),
                    JsonTokenType.Null => SaveValue.Null,
                    JsonTokenType.String => SaveValue.Of(Text(ref reader, pathForErrors)),
                    JsonTokenType.Number => SaveValue.OfNumber(Encoding.UTF8.GetString(reader.ValueSpan)),
                    _ => throw new SaveDocumentDamagedException(pathForErrors, $"member \"{key}\" holds a nested value"),
                };
                if (doc.Contains(key)) throw new SaveDocumentDamagedException(pathForErrors, $"member \"{key}\" appears twice");
                doc.Set(key, value);
            }
            if (reader.TokenType != JsonTokenType.EndObject) throw new SaveDocumentDamagedException(pathForErrors, "the object is not closed");
            if (reader.Read()) throw new SaveDocumentDamagedException(pathForErrors, "there is text after the object");
        }
        catch (JsonException e)
        {
            throw new SaveDocumentDamagedException(pathForErrors, $"it is not valid JSON ({e.Message})", e);
        }
        return doc;
    }

    /// <summary>An escaped lone surrogate ("\uD800") is well-formed JSON, yet no text: the reader refuses it only here.</summary>
    private static string Text(ref Utf8JsonReader reader, string pathForErrors)
    {
        try
        {
            return reader.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw new SaveDocumentDamagedException(pathForErrors, "it holds an escaped text that is not valid Unicode");
        }
    }

    /// <summary>The text of a float as JSON writes it: shortest round-trip form, invariant culture.</summary>
    public static string NumberText(float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Only finite numbers can be saved.");
        return value.ToString("R", CultureInfo.InvariantCulture);
    }
}
