using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Hearth;

/// <summary>
/// An exclusive OS lock on a data folder for the life of the process, so that two copies of the game never play on one
/// folder's saves. It is a lock on the file <see cref="FileName"/> in the folder, which the system drops with the process
/// however it ends, so a killed game never leaves a stale lock. Taken before anything else reads or writes the folder.
/// Whatever odd thing stands in the lock file's place (a folder, a link, a pipe) is moved aside first; a folder the
/// game can write is never played unlocked. <see cref="Check"/> takes the lock again when its file was removed or
/// replaced while the game ran (the whole folder deleted, say), and says when another copy got it first.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "hotplate.lock";
    private const int LockExclusive = 2, LockNoWait = 4;
    private readonly object gate = new();
    private readonly string folder;
    private SafeFileHandle? handle;
    private string? lost;

    private DataFolderLock(string folder, SafeFileHandle? handle, string? notHeldBecause, string? setAside)
    {
        this.folder = folder;
        this.handle = handle;
        NotHeldBecause = notHeldBecause;
        SetAside = setAside;
    }

    /// <summary>
    /// Why the folder goes unlocked: it cannot be written at all (a read-only folder, where no copy can change the
    /// saves), or its file system has no locks. Null while the lock is held.
    /// </summary>
    public string? NotHeldBecause { get; }

    /// <summary>What stood in the lock file's place and where it was moved, for the log; null when nothing did.</summary>
    public string? SetAside { get; }

    private string LockPath => Path.Combine(folder, FileName);

    /// <summary>Locks <paramref name="dataPath"/>, making the folder when missing; null when another process holds the lock.</summary>
    /// <exception cref="IOException">The folder cannot be made, or it can be written but its lock file can be neither made nor opened.</exception>
    public static DataFolderLock? TryTake(string dataPath)
    {
        var folder = Path.GetFullPath(dataPath);
        return Take(folder, out var file, out var notHeld, out var setAside) ? new DataFolderLock(folder, file, notHeld, setAside) : null;
    }

    /// <summary>
    /// Null while this process may write the folder: the lock is held, taken again (with a warning) when its file was
    /// removed or replaced, or the folder goes unlocked as it was taken. Else why not: another copy of the game took the
    /// folder while its lock file was gone; that holds for the rest of the run, and is logged once.
    /// </summary>
    public string? Check()
    {
        lock (gate)
        {
            if (lost is not null || handle is null) return lost;
            if (FileKinds.StatusOf(handle) is not { } held || FileKinds.StatusOf(LockPath) is not { } now) return null;
            if (now is { Kind: FileKind.Regular } && now.Device == held.Device && now.Inode == held.Inode) return null;
            try
            {
                if (!Take(folder, out var file, out _, out var setAside))
                {
                    lost = $"another copy of the game took the data folder '{folder}' while its lock file was gone, so this copy no longer writes there";
                    Log.Error($"The lock file '{LockPath}' was removed or replaced while the game ran, and {lost}.");
                    return lost;
                }
                handle.Dispose();
                handle = file;
                Log.Warn($"The lock file '{LockPath}' was removed or replaced while the game ran; the game locked the folder again." +
                    (setAside is null ? "" : " " + setAside));
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lost = $"the data folder '{folder}' can no longer be locked ({e.Message}), so this copy no longer writes there";
                Log.Error($"The lock file '{LockPath}' was removed or replaced while the game ran, and {lost}.");
                return lost;
            }
        }
    }

    public void Dispose()
    {
        lock (gate) handle?.Dispose();
    }

    /// <summary>False when another process holds the lock; else the handle holding it, or none with the reason.</summary>
    private static bool Take(string folder, out SafeFileHandle? file, out string? notHeld, out string? setAside)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        notHeld = null;
        setAside = OperatingSystem.IsWindows() ? null : SetOddAside(path);
        try
        {
            file = OperatingSystem.IsWindows()
                ? File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)
                : NoFollowFile.Open(path, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (OperatingSystem.IsWindows() && e.HResult == unchecked((int)0x80070020)) // sharing violation
        {
            file = null;
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
            if (FileKinds.Of(path) != FileKind.Regular)
            {
                // Only a folder no copy can change may go unlocked.
                if (CanWrite(folder)) throw new IOException($"its lock file '{path}' can be neither made nor opened ({e.Message})");
                notHeld = e.Message;
                return true;
            }
            // A folder the game cannot write may still hold the lock file of an earlier run; a lock needs no writing.
            try
            {
                file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.None);
            }
            catch (IOException)
            {
                return false;
            }
        }
        if (OperatingSystem.IsWindows() || Libc.flock(file, LockExclusive | LockNoWait) == 0) return true;
        var errno = Marshal.GetLastPInvokeError();
        file.Dispose();
        file = null;
        if (errno == (OperatingSystem.IsMacOS() ? 35 : 11)) return false; // EWOULDBLOCK: another process has it
        notHeld = Marshal.GetPInvokeErrorMessage(errno);
        return true;
    }

    /// <summary>
    /// A folder, link or special file in the lock file's place would leave every copy unlocked: it is renamed aside
    /// (the link itself, never what it names). Null when nothing was in the way or it could not be moved.
    /// </summary>
    private static string? SetOddAside(string path)
    {
        var kind = FileKinds.Of(path);
        if (kind is not (FileKind.Directory or FileKind.SymbolicLink or FileKind.Special)) return null;
        var aside = $"{path}.blocked-{DateTime.UtcNow:yyyyMMddTHHmmssfffZ}";
        try
        {
            // A link to a folder is renamed as folders are; the link moves, not the folder it names.
            if (kind == FileKind.Directory || Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var what = kind switch { FileKind.Directory => "a folder", FileKind.SymbolicLink => "a symbolic link", _ => "a special file" };
        return $"The place of the lock file '{path}' held {what}; moved it aside as '{Path.GetFileName(aside)}'.";
    }

    private static bool CanWrite(string folder)
    {
        var probe = Path.Combine(folder, $".{FileName}.{Environment.ProcessId}.probe");
        try
        {
            File.OpenHandle(probe, FileMode.CreateNew, FileAccess.Write).Dispose();
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
