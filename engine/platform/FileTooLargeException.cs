namespace Hearth;

/// <summary>A file holds more than a file of its kind ever should: a damaged file, or a link to an endless device.</summary>
public sealed class FileTooLargeException(string path, long cap)
    : IOException($"'{path}' is larger than the {Size(cap)} a file of its kind may be")
{
    public string Path { get; } = path;
    public long Cap { get; } = cap;

    private static string Size(long bytes) => bytes >= 1024 * 1024 ? $"{bytes / (1024 * 1024)} MB" : $"{bytes / 1024} KB";
}
