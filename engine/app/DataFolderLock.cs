using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Hearth;

/// <summary>
/// An exclusive OS lock on a data folder for the life of the process, so that two copies of the game never play on one
/// folder's saves. It is a lock on the file <see cref="FileName"/> in the folder, which the system drops with the process
/// however it ends, so a killed game never leaves a stale lock. Taken before anything else reads or writes the folder.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "hotplate.lock";
    private const int LockExclusive = 2, LockNoWait = 4;
    private readonly SafeFileHandle? handle;

    private DataFolderLock(SafeFileHandle? handle, string? notHeldBecause)
    {
        this.handle = handle;
        NotHeldBecause = notHeldBecause;
    }

    /// <summary>
    /// Why the folder goes unlocked: its lock file can be neither made nor opened (a read-only folder, where no copy can
    /// change the saves), or its file system has no locks. Null while the lock is held.
    /// </summary>
    public string? NotHeldBecause { get; }

    /// <summary>Locks <paramref name="dataPath"/>, making the folder when missing; null when another process holds the lock.</summary>
    /// <exception cref="IOException">The folder cannot be made.</exception>
    public static DataFolderLock? TryTake(string dataPath)
    {
        Directory.CreateDirectory(dataPath);
        var path = Path.Combine(dataPath, FileName);
        SafeFileHandle file;
        try
        {
            file = OperatingSystem.IsWindows()
                ? File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)
                : NoFollowFile.Open(path, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (OperatingSystem.IsWindows() && e.HResult == unchecked((int)0x80070020)) // sharing violation
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (FileKinds.Of(path) != FileKind.Regular) return new DataFolderLock(null, e.Message);
            // A folder the game cannot write may still hold the lock file of an earlier run; a lock needs no writing.
            try
            {
                file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.None);
            }
            catch (IOException)
            {
                return null;
            }
        }
        if (OperatingSystem.IsWindows() || Libc.flock(file, LockExclusive | LockNoWait) == 0) return new DataFolderLock(file, null);
        var errno = Marshal.GetLastPInvokeError();
        file.Dispose();
        if (errno == (OperatingSystem.IsMacOS() ? 35 : 11)) return null; // EWOULDBLOCK: another process has it
        return new DataFolderLock(null, Marshal.GetPInvokeErrorMessage(errno));
    }

    public void Dispose() => handle?.Dispose();

}
