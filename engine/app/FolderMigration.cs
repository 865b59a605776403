namespace Hearth;

/// <summary>
/// Moves what an earlier version kept in the data folder to the folder it belongs in now (the settings to the config
/// folder, the logs to the state folder), once, file by file, so that a crash or kill at any moment loses nothing:
/// each file is copied beside its new place under a temporary name, flushed to disk and renamed into place, and only
/// then removed from the old place. A file found in both places was moved but not yet removed; its old copy goes.
/// </summary>
public static class FolderMigration
{
    private const string Moving = ".moving";

    /// <summary>The subfolders of the data folder that live elsewhere now, with the root each goes to.</summary>
    public static IEnumerable<(string From, string To)> Moves(DataRoots roots) =>
        new[] { ("settings", roots.Config), ("logs", roots.State) }
            .Where(m => m.Item2 != roots.Data)
            .Select(m => (Path.Combine(roots.Data, m.Item1), Path.Combine(m.Item2, m.Item1)));

    /// <summary>
    /// Moves every file under <paramref name="from"/> to the same place under <paramref name="to"/>; returns how many
    /// were moved. Nothing to move is the common case and costs one directory check.
    /// </summary>
    public static int Move(string from, string to)
    {
        if (!Directory.Exists(from)) return 0;
        // Copies a killed move left half written: their originals are still in the old place.
        if (Directory.Exists(to))
            foreach (var stale in Directory.EnumerateFiles(to, "*" + Moving, SearchOption.AllDirectories)) File.Delete(stale);
        var moved = 0;
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories).ToList())
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            if (!File.Exists(target))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                var copy = target + Moving;
                using (var source = File.OpenRead(file))
                using (var written = new FileStream(copy, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    source.CopyTo(written);
                    written.Flush(flushToDisk: true);
                }
                File.Move(copy, target);
                moved++;
            }
            File.Delete(file);
        }
        RemoveEmpty(from);
        return moved;
    }

    private static void RemoveEmpty(string folder)
    {
        foreach (var inner in Directory.EnumerateDirectories(folder)) RemoveEmpty(inner);
        if (!Directory.EnumerateFileSystemEntries(folder).Any()) Directory.Delete(folder);
    }
}
