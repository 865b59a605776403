namespace Hearth;

/// <summary>
/// Named JSON documents, one file each (NAME.json) in one folder. Commits are atomic: a temporary file is written,
/// flushed to disk and renamed over the old one, after the old one was kept as NAME.json.bak.
/// Damaged, unreadable and missing files are handled by the recovery steps (<see cref="Recover"/>,
/// <see cref="RecoverUnreadable"/>, <see cref="RestoreMissing"/>): set aside, never silently overwritten.
/// </summary>
public sealed partial class SaveFacility(string folder)
{
    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>The file of a document; names that could leave the folder are refused.</summary>
    public string PathOf(string name) => Path.Combine(Folder, DocumentNames.Check(name) + ".json");

    /// <summary>Whether a file of that name (with its extension) exists in the folder.</summary>
    public bool Exists(string fileName) => File.Exists(Path.Combine(Folder, DocumentNames.CheckFileName(fileName)));

    /// <summary>A writer starting from the stored document, or from an empty one when there is no file.</summary>
    public SaveWriter OpenWriter(string name)
    {
        var path = PathOf(name);
        var doc = File.Exists(path) ? SaveDocument.Parse(ReadFile(path), path) : new SaveDocument();
        return new SaveWriter(this, name, doc);
    }

    /// <summary>A reader on the stored document; fails when the file is missing, unreadable or damaged.</summary>
    public SaveReader OpenReader(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path)) throw new FileNotFoundException($"Save file '{path}' does not exist.", path);
        return new SaveReader(path, SaveDocument.Parse(ReadFile(path), path));
    }

    public void Delete(string name)
    {
        var path = PathOf(name);
        if (File.Exists(path)) File.Delete(path);
    }

    internal void Commit(string name, SaveDocument document)
    {
        if (FileKinds.Of(Folder) is FileKind.Regular or FileKind.Special)
            throw new IOException($"a file stands where the saves folder '{Folder}' belongs; move it away or delete it, and the game makes the folder");
        Directory.CreateDirectory(Folder);
        var path = PathOf(name);
        var bytes = document.ToJson();
        ClearBackupPlace(path + ".bak");
        // Reading first also means a file that cannot be read is never written over.
        if (File.Exists(path)) AtomicFile.Write(path + ".bak", ReadFile(path));
        AtomicFile.Write(path, bytes);
    }

    /// <summary>
    /// A save file's bytes, read without blocking and only from a regular file (<see cref="BoundedFile"/>); one larger
    /// than a save may be is damaged.
    /// </summary>
    private static byte[] ReadFile(string path)
    {
        try
        {
            return BoundedFile.ReadAllBytes(path, BoundedFile.SaveCap);
        }
        catch (FileTooLargeException e)
        {
            throw new SaveDocumentDamagedException(path, $"it is larger than the {e.Cap / (1024 * 1024)} MB a save may be");
        }
    }

    /// <summary>
    /// A folder or special file where the backup goes would fail every commit from now on: it is moved aside, with one
    /// error, so saving goes on. A link is no obstacle; the rename replaces the link itself.
    /// </summary>
    private static void ClearBackupPlace(string backup)
    {
        var kind = FileKinds.Of(backup);
        if (kind is not (FileKind.Directory or FileKind.Special)) return;
        var aside = AsideName(backup, "blocked");
        if (kind == FileKind.Directory) Directory.Move(backup, aside);
        else File.Move(backup, aside);
        Log.Error($"The place of the save backup '{backup}' held {(kind == FileKind.Directory ? "a folder" : "a special file")}, not a save file; " +
            $"moved it aside as '{Path.GetFileName(aside)}' so saving goes on.");
    }

    private static string AsideName(string path, string why) => $"{path}.{why}-{DateTime.UtcNow:yyyyMMddTHHmmssfffZ}";
}
