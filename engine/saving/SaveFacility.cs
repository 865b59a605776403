namespace Hearth;

/// <summary>
/// Named JSON documents, one file each (NAME.json) in one folder. Commits are atomic: a temporary file is written,
/// flushed to disk and renamed over the old one, after the old one was kept as NAME.json.bak.
/// Damaged files are moved aside, never silently overwritten.
/// </summary>
public sealed class SaveFacility(string folder)
{
    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>Commits the disk or folder refused (full, read-only) since the world started, so the game can tell the player.</summary>
    public int FailedCommits { get; internal set; }

    /// <summary>The file of a document; names that could leave the folder are refused.</summary>
    public string PathOf(string name) => Path.Combine(Folder, DocumentNames.Check(name) + ".json");

    /// <summary>Whether a file of that name (with its extension) exists in the folder.</summary>
    public bool Exists(string fileName) => File.Exists(Path.Combine(Folder, DocumentNames.CheckFileName(fileName)));

    /// <summary>A writer starting from the stored document, or from an empty one when there is no file.</summary>
    public SaveWriter OpenWriter(string name)
    {
        var path = PathOf(name);
        var doc = File.Exists(path) ? SaveDocument.Parse(File.ReadAllBytes(path), path) : new SaveDocument();
        return new SaveWriter(this, name, doc);
    }

    /// <summary>A reader on the stored document; fails when the file is missing or damaged.</summary>
    public SaveReader OpenReader(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path)) throw new FileNotFoundException($"Save file '{path}' does not exist.", path);
        return new SaveReader(path, SaveDocument.Parse(File.ReadAllBytes(path), path));
    }

    public void Delete(string name)
    {
        var path = PathOf(name);
        if (File.Exists(path)) File.Delete(path);
    }

    internal void Commit(string name, SaveDocument document)
    {
        Directory.CreateDirectory(Folder);
        var path = PathOf(name);
        var bytes = document.ToJson();
        if (File.Exists(path)) AtomicFile.Write(path + ".bak", File.ReadAllBytes(path));
        AtomicFile.Write(path, bytes);
    }

    /// <summary>
    /// Moves a damaged file aside as NAME.json.damaged-TIME, logs one error naming it and the fault, and puts the last good copy
    /// (NAME.json.bak) back in its place when that copy reads and passes <paramref name="check"/> (which throws
    /// <see cref="SaveDocumentDamagedException"/> to refuse it). True when such a good copy was found: <paramref name="check"/>
    /// has then seen it, so a caller can play on from it even where the folder would not let it be put back. A folder that
    /// refuses the move (read-only) leaves the damaged file where it is, untouched; false with the move done leaves no file.
    /// </summary>
    public bool Recover(string name, string fault, Action<SaveReader>? check = null)
    {
        var path = PathOf(name);
        var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddTHHmmssfffZ}";
        string? moveFailure = null, restoreFailure = null;
        if (File.Exists(path))
        {
            try { File.Move(path, aside, overwrite: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { moveFailure = e.Message; }
        }
        var goodCopy = ReadGoodCopy(path + ".bak", check);
        if (goodCopy is not null && moveFailure is null)
        {
            try { AtomicFile.Write(path, goodCopy); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { restoreFailure = e.Message; }
        }
        var from = goodCopy is not null ? "went on from the last good copy" : "went on from the defaults";
        var done = moveFailure is not null ? $"couldn't keep it aside ({moveFailure}), so it stays as it is, and {from}"
            : restoreFailure is not null ? $"kept it as '{Path.GetFileName(aside)}' and {from}, but couldn't put it back ({restoreFailure})"
            : $"kept it as '{Path.GetFileName(aside)}' and {from}";
        Log.Error($"Save file '{path}' is damaged ({fault}); {done}.");
        return goodCopy is not null;
    }

    private static byte[]? ReadGoodCopy(string backup, Action<SaveReader>? check)
    {
        try
        {
            if (!File.Exists(backup)) return null;
            var bytes = File.ReadAllBytes(backup);
            var copy = SaveDocument.Parse(bytes, backup);
            check?.Invoke(new SaveReader(backup, copy));
            return bytes;
        }
        catch (Exception e) when (e is SaveDocumentDamagedException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
