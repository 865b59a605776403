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
    /// Moves the file and its old copies one place along, each rename replacing the next (the oldest beyond
    /// <see cref="Keep"/> goes that way), so nothing is deleted until its successor is in place. Renames move links
    /// themselves, never what they point to. Where a copy cannot be moved (a folder in its place, an immutable file),
    /// the old files stay as they are and the file itself is moved aside as NAME.full, replacing the last such, or
    /// emptied when even that fails: the file never grows past its size for long.
    /// </summary>
    public void Rotate(string path)
    {
        if (TryShift(path)) return;
        try
        {
            File.Move(path, path + ".full", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                using var file = NoFollowFile.Open(path, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
                RandomAccess.SetLength(file, 0);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    private bool TryShift(string path)
    {
        // A folder anywhere along would stop the shift half way, after the oldest file went: none is moved then.
        for (var i = 1; i <= Keep; i++)
            if (FileKinds.Of($"{path}.{i}") == FileKind.Directory) return false;
        try
        {
            for (var i = Keep - 1; i >= 0; i--)
            {
                var from = i == 0 ? path : $"{path}.{i}";
                if (FileKinds.Of(from) != FileKind.Missing) File.Move(from, $"{path}.{i + 1}", overwrite: true);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
