namespace Hearth;

/// <summary>A packaged file handed to a loader: its resource path (without extension) and where it lies on disk.</summary>
public sealed record ResourceFile(string ResourcePath, string FullPath)
{
    /// <summary>A resource larger than this is damaged; a loader of smaller kinds asks for its own cap.</summary>
    public const int Cap = 64 * 1024 * 1024;

    /// <summary>The file's text, read as <see cref="BoundedFile"/> reads: without blocking, from a regular file, at most <paramref name="cap"/> bytes.</summary>
    public string ReadText(int cap = Cap) => BoundedFile.ReadAllText(FullPath, cap);

    /// <summary>The file's bytes, read as <see cref="BoundedFile"/> reads.</summary>
    public byte[] ReadBytes(int cap = Cap) => BoundedFile.ReadAllBytes(FullPath, cap);
}
