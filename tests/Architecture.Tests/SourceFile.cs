namespace Architecture.Tests;

/// <summary>One file of the house: its path from the repository root, with forward slashes, and its text.</summary>
public sealed record SourceFile(string Path, string Text)
{
    public bool Under(string folder) => Path.StartsWith(folder.TrimEnd('/') + "/", StringComparison.Ordinal);

    public bool IsCode => Path.EndsWith(".cs", StringComparison.Ordinal);

    public bool IsProject => Path.EndsWith(".csproj", StringComparison.Ordinal);

    /// <summary>The 1-based line of a character offset, for messages that point at the fault.</summary>
    public int LineOf(int offset) => Text.AsSpan(0, offset).Count('\n') + 1;
}
