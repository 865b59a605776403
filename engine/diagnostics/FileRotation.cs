namespace Hearth;

/// <summary>
/// Keeps a file that only grows (the log, the service records) to a few sizes' worth on disk: once it reaches
/// <see cref="MaxBytes"/>, it becomes NAME.1, NAME.1 becomes NAME.2 and so on, and the oldest beyond <see cref="Keep"/> goes.
/// </summary>
public sealed class FileRotation(long maxBytes, int keep)
{
    /// <summary>1 MB a file and three old files: a few thousand levels of lines, at most 4 MB.</summary>
    public static readonly FileRotation Default = new(1024 * 1024, 3);

    public long MaxBytes { get; } = maxBytes;
    public int Keep { get; } = keep;

    public bool IsDue(long length) => length >= MaxBytes;

    /// <summary>
    /// Moves the file and its old copies one place along. Renames move links themselves, never what they point to. A copy
    /// that cannot be moved (a folder in its place) ends the rotation there; the file then keeps growing for now.
    /// </summary>
    public void Rotate(string path)
    {
        try
        {
            File.Delete($"{path}.{Keep}");
            for (var i = Keep - 1; i >= 1; i--)
                if (FileKinds.Of($"{path}.{i}") != FileKind.Missing) File.Move($"{path}.{i}", $"{path}.{i + 1}", overwrite: true);
            File.Move(path, $"{path}.1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
