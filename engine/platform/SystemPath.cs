namespace Hearth;

/// <summary>Full paths as the operating system reads them, not as text.</summary>
public static class SystemPath
{
    /// <summary>
    /// The full path <paramref name="path"/> names. A ".." steps out of what the part before it is on disk: after a
    /// symbolic link to a folder, that is the parent of the link's target, as the system has it ("link/.." is not the
    /// folder holding the link). Paths without ".." come back as <see cref="Path.GetFullPath(string)"/> gives them, links
    /// kept, so the folder the player named is the one every message names.
    /// </summary>
    public static string Resolve(string path)
    {
        if (!path.Split(Separators).Contains("..")) return Path.GetFullPath(path);
        var absolute = Path.IsPathRooted(path) ? path : Path.Combine(Environment.CurrentDirectory, path);
        var root = Path.GetPathRoot(absolute)!;
        var current = root;
        foreach (var part in absolute[root.Length..].Split(Separators, StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".") continue;
            current = part == ".." ? Path.GetDirectoryName(Physical(current)) ?? root : Path.Combine(current, part);
        }
        return Path.GetFullPath(current);
    }

    private static readonly char[] Separators = [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar];

    // What a folder path is once the links along it are followed; a path that does not exist stays as it is.
    private static string Physical(string folder)
    {
        var info = new DirectoryInfo(folder);
        return info.LinkTarget is not null && info.ResolveLinkTarget(returnFinalTarget: true) is { } target ? target.FullName : folder;
    }
}
