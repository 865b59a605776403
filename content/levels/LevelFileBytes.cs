using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Reads a level file as <see cref="BoundedFile"/> reads (without blocking, from a regular file, at most
/// <see cref="BoundedFile.LevelCap"/> bytes), saying in a designer's words what keeps one from being read.
/// </summary>
public static class LevelFileBytes
{
    /// <summary>The file's bytes, or none and what keeps them from being read, in the designer's words.</summary>
    public static (byte[]? Bytes, string? Why) Read(string path)
    {
        try
        {
            return (BoundedFile.ReadAllBytes(path, BoundedFile.LevelCap), null);
        }
        // Editors that save by replacing the file leave it missing for a moment; the next read finds it again.
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return (null, "there is no such file");
        }
        catch (NotARegularFileException e)
        {
            return (null, e.Kind == FileKind.Directory ? "it is a folder, not a level file" : "it is a pipe, device or socket, not a level file");
        }
        catch (FileTooLargeException e)
        {
            return (null, $"it is larger than the {e.Cap / (1024 * 1024)} MB a level file may be");
        }
        catch (UnauthorizedAccessException)
        {
            return (null, "it cannot be read: permission denied");
        }
        catch (IOException e)
        {
            return (null, $"it cannot be read ({e.Message})");
        }
    }
}
