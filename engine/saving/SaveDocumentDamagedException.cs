namespace Hearth;

/// <summary>A saved document that cannot be read as a flat JSON object of plain values, or a member that does not fit the kind asked for.</summary>
public sealed class SaveDocumentDamagedException(string path, string fault, Exception? inner = null)
    : Exception($"Save file '{path}' is damaged: {fault}", inner)
{
    public string FilePath { get; } = path;
    public string Fault { get; } = fault;
}
