/*
 * Turns the stored values of one parsed document into C# types. The typed reads fetch a member
 * through Get, then test its kind, so nothing is converted across kinds. An absent key raises
 * KeyNotFoundException, while a misfit raises SaveDocumentDamagedException, the type by which a
 * recovery check refuses a backup.
 */
using System.Globalization;

namespace Hearth;

/// <summary>Typed reads of one saved document. A member that does not fit the kind asked for is a damaged document.</summary>
public sealed class SaveReader
{
    internal SaveReader(string path, SaveDocument document)
    {
        Path = path;
        Document = document;
    }

    public string Path { get; }
    public SaveDocument Document { get; }

    public List<string> Keys() => Document.Keys();

    public bool ReadBool(string key)
    {
        var v = Get(key);
        return v.Kind == SaveValueKind.Boolean ? v.Boolean : throw Misfit(key, "a boolean");
    }

    /// <summary>
    /// Only an optional sign and digits parse, so 12 is read while 12.0, 1e3 and 2147483648 are
    /// refused.
    /// </summary>
    public int ReadInt(string key)
    {
        var v = Get(key);
        if (v.Kind == SaveValueKind.Number && int.TryParse(v.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i)) return i;
        throw Misfit(key, "a 32-bit integer");
    }

    /// <summary>
    /// Exponents are accepted, but 1e39 parses to infinity and is refused by the finite test.
    /// </summary>
    public float ReadFloat(string key)
    {
        var v = Get(key);
        if (v.Kind == SaveValueKind.Number && float.TryParse(v.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)) return f;
        throw Misfit(key, "a finite 32-bit number");
    }

    /// <summary>Text, or none for a JSON null.</summary>
    public string? ReadString(string key)
    {
        var v = Get(key);
        return v.Kind switch
        {
            SaveValueKind.String => v.Text,
            SaveValueKind.Null => null,
            _ => throw Misfit(key, "a string or null"),
        };
    }

    private SaveValue Get(string key) => Document.Get(key) ?? throw new KeyNotFoundException($"Save file '{Path}' has no member \"{key}\".");

    private SaveDocumentDamagedException Misfit(string key, string wanted) => new(Path, $"member \"{key}\" is not {wanted}");
}
