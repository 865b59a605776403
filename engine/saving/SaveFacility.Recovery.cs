namespace Hearth;

public sealed partial class SaveFacility
{
    // A damaged file the folder would not let go of is met again by every later read; it is reported once.
    private readonly HashSet<(string path, long length, DateTime written)> reportedInPlace = new();

    /// <summary>
    /// Moves a damaged file aside as NAME.json.damaged-TIME, logs one error naming it and the fault, and puts the last good copy
    /// (NAME.json.bak) back in its place when that copy reads and passes <paramref name="check"/> (which throws
    /// <see cref="SaveDocumentDamagedException"/> to refuse it). True when such a good copy was found: <paramref name="check"/>
    /// has then seen it, so a caller can play on from it even where the folder would not let it be put back. A folder that
    /// refuses the move (read-only) leaves the damaged file where it is, untouched, and the error is not repeated while it
    /// stays so; false with the move done leaves no file.
    /// </summary>
    public bool Recover(string name, string fault, Action<SaveReader>? check = null) =>
        SetAside(name, $"is damaged ({fault})", "damaged", check);

    /// <summary>
    /// As <see cref="Recover"/>, for a file that exists but cannot be read (permissions, a failing disk): it is moved aside
    /// as NAME.json.unreadable-TIME, never written over, and play goes on from the last good copy when that reads.
    /// </summary>
    public bool RecoverUnreadable(string name, string reason, Action<SaveReader>? check = null) =>
        SetAside(name, $"cannot be read ({reason})", "unreadable", check);

    /// <summary>
    /// For a document whose file is missing: when the last good copy (NAME.json.bak) reads and passes
    /// <paramref name="check"/>, it is put back with one warning naming both files, and the result is true (also where the
    /// folder would not let it be put back, which the warning then says). A copy that does not read is moved aside as
    /// NAME.json.bak.damaged-TIME with one error, so that later commits do not replace it unseen; false.
    /// </summary>
    public bool RestoreMissing(string name, Action<SaveReader>? check = null)
    {
        var path = PathOf(name);
        var backup = path + ".bak";
        if (FileKinds.Of(backup) is not (FileKind.Regular or FileKind.SymbolicLink)) return false;
        var (copy, fault) = ReadGoodCopy(backup, check);
        if (copy is null)
        {
            var aside = AsideName(backup, "damaged");
            var kept = TryMove(backup, aside) is { } failure ? $"couldn't keep it aside ({failure})" : $"kept it as '{Path.GetFileName(aside)}'";
            Log.Error($"Save file '{path}' is missing and its last good copy '{backup}' does not read ({fault}); {kept} and went on from the defaults.");
            return false;
        }
        var putBack = TryWrite(path, copy) is { } why ? $", but couldn't put it back ({why})" : "";
        Log.Warn($"Save file '{path}' is missing; went on from its last good copy '{backup}'{putBack}.");
        return true;
    }

    private bool SetAside(string name, string problem, string suffix, Action<SaveReader>? check)
    {
        var path = PathOf(name);
        var aside = AsideName(path, suffix);
        var moveFailure = File.Exists(path) ? TryMove(path, aside) : null;
        var (goodCopy, _) = ReadGoodCopy(path + ".bak", check);
        if (moveFailure is not null && !reportedInPlace.Add(Identity(path))) return goodCopy is not null;
        var restoreFailure = goodCopy is not null && moveFailure is null ? TryWrite(path, goodCopy) : null;
        var from = goodCopy is not null ? "went on from the last good copy" : "went on from the defaults";
        var done = moveFailure is not null ? $"couldn't keep it aside ({moveFailure}), so it stays as it is, and {from}"
            : restoreFailure is not null ? $"kept it as '{Path.GetFileName(aside)}' and {from}, but couldn't put it back ({restoreFailure})"
            : $"kept it as '{Path.GetFileName(aside)}' and {from}";
        Log.Error($"Save file '{path}' {problem}; {done}.");
        return goodCopy is not null;
    }

    private static (string, long, DateTime) Identity(string path)
    {
        var info = new FileInfo(path);
        return info.Exists ? (path, info.Length, info.LastWriteTimeUtc) : (path, -1, default);
    }

    private static (byte[]? bytes, string? fault) ReadGoodCopy(string backup, Action<SaveReader>? check)
    {
        try
        {
            if (!File.Exists(backup)) return (null, "it does not exist");
            var bytes = ReadFile(backup);
            var copy = SaveDocument.Parse(bytes, backup);
            check?.Invoke(new SaveReader(backup, copy));
            return (bytes, null);
        }
        catch (SaveDocumentDamagedException e)
        {
            return (null, e.Fault);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
    }

    private static string? TryMove(string from, string to)
    {
        try { File.Move(from, to, overwrite: true); return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return e.Message; }
    }

    private static string? TryWrite(string path, byte[] bytes)
    {
        try { AtomicFile.Write(path, bytes); return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return e.Message; }
    }
}
