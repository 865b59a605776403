namespace Hotplate.App;

/// <summary>The data folder's path must name a folder (or a place one can be made), never a file.</summary>
public static class DataDirCheck
{
    /// <summary>Why <paramref name="path"/> cannot be the data folder, or none when it can as far as a path can tell.</summary>
    public static string? Problem(string path)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return null; }
        for (var at = full; at is not null; at = Path.GetDirectoryName(at))
        {
            if (!File.Exists(at)) continue;
            return at == full
                ? $"--data-dir '{path}' is a file, not a folder."
                : $"--data-dir '{path}' cannot be made: '{at}' is a file, not a folder.";
        }
        return null;
    }
}
