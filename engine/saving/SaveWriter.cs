namespace Hearth;

/// <summary>Changes to one saved document, written to its file by <see cref="Commit"/>.</summary>
public sealed class SaveWriter
{
    private readonly SaveFacility facility;

    internal SaveWriter(SaveFacility facility, string name, SaveDocument document)
    {
        this.facility = facility;
        Name = name;
        Document = document;
    }

    public string Name { get; }
    public SaveDocument Document { get; }

    public void Write(string key, bool value) => Document.Set(key, SaveValue.Of(value));
    public void Write(string key, int value) => Document.Set(key, SaveValue.OfNumber(value.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    /// <summary>Writes a float; NaN and infinities are refused, since JSON cannot hold them.</summary>
    public void Write(string key, float value) => Document.Set(key, SaveValue.OfNumber(SaveDocument.NumberText(value)));
    public void Write(string key, string? value) => Document.Set(key, SaveValue.Of(value));

    public bool Delete(string key) => Document.Remove(key);

    /// <summary>A snapshot of the keys in document order; deleting while walking it is safe.</summary>
    public List<string> Keys() => Document.Keys();

    /// <summary>Replaces the file atomically, keeping the previous good file as NAME.json.bak.</summary>
    public void Commit() => facility.Commit(Name, Document);
}
