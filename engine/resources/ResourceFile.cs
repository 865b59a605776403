namespace Hearth;

/// <summary>A packaged file handed to a loader: its resource path (without extension) and where it lies on disk.</summary>
public sealed record ResourceFile(string ResourcePath, string FullPath)
{
    public string ReadText() => File.ReadAllText(FullPath);
    public byte[] ReadBytes() => File.ReadAllBytes(FullPath);
}
