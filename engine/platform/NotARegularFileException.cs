namespace Hearth;

/// <summary>A path the game reads names a folder, a pipe, a device or a socket, not a file.</summary>
public sealed class NotARegularFileException(string path, FileKind kind)
    : IOException($"'{path}' is {Describe(kind)}, not a file")
{
    public string Path { get; } = path;
    public FileKind Kind { get; } = kind;

    private static string Describe(FileKind kind) => kind == FileKind.Directory ? "a folder" : "a pipe, device or socket";
}
