/*
 * Finds the repository root by climbing from the test binaries, then reads every C# and project
 * file below it into memory once, on first use of the class. The rules and tests share that list,
 * so they see one snapshot.
 */
namespace Architecture.Tests;

/// <summary>The repository's C# sources and project files as they are on disk, build output left out.</summary>
public static class SourceTree
{
    private static readonly string[] Skipped = ["bin", "obj", ".git"];

    /// <summary>The folders of the product's own projects, each a layer.</summary>
    public static readonly string[] Production = ["engine", "framework", "game", "content", "desktop", "app"];

    /// <summary>
    /// Static initialisers run in textual order: this must stay above Files and below nothing it
    /// needs, because Read walks from Root and consults Skipped.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static IReadOnlyList<SourceFile> Files { get; } = Read();

    private static string FindRoot()
    {
        // The solution file marks the root; without it the search ends at the drive's top and
        // throws.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Hotplate.slnx"))) return dir.FullName;
        throw new InvalidOperationException("No Hotplate.slnx above " + AppContext.BaseDirectory);
    }

    private static List<SourceFile> Read()
    {
        var files = new List<SourceFile>();
        Walk(new DirectoryInfo(Root), files);
        return files;
    }

    /// <summary>
    /// Skipped names apply at every depth, so a source folder called "bin" would be left out too.
    /// </summary>
    private static void Walk(DirectoryInfo dir, List<SourceFile> into)
    {
        foreach (var file in dir.EnumerateFiles())
            if (file.Extension is ".cs" or ".csproj")
                into.Add(new SourceFile(Path.GetRelativePath(Root, file.FullName).Replace('\\', '/'), File.ReadAllText(file.FullName)));
        foreach (var sub in dir.EnumerateDirectories())
            if (!Skipped.Contains(sub.Name)) Walk(sub, into);
    }
}
