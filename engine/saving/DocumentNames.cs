namespace Hearth;

/// <summary>Keeps document names inside the save folder: no separators, no "..", no empty or rooted names.</summary>
internal static class DocumentNames
{
    public static string Check(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains("..") || name.IndexOfAny(['/', '\\', ':', '\0']) >= 0
            || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || Path.IsPathRooted(name))
            throw new ArgumentException($"Save document name '{name}' is not allowed: it must be a plain file name inside the save folder.", nameof(name));
        return name;
    }

    public static string CheckFileName(string fileName) => Check(fileName);
}
