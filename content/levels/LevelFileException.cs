namespace Hotplate.Content;

/// <summary>A level file that cannot be turned into a kitchen; the message names the file and what is wrong.</summary>
public sealed class LevelFileException(string path, string fault, Exception? inner = null)
    : Exception($"Level file '{path}' is invalid: {fault}", inner)
{
    public string FilePath { get; } = path;
    public string Fault { get; } = fault;
}
