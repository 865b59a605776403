using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Hearth;

/// <summary>Tells files from folders, links and special files before the game reads or replaces them.</summary>
public static unsafe class FileKinds
{
    private const int AtCurrentFolder = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxBasic = 0x7FF;
    // The statx record has one layout on every Linux architecture.
    private const int StatxSize = 256, StatxModeOffset = 28, StatxInodeOffset = 32, StatxSizeOffset = 40,
        StatxDevMajorOffset = 136, StatxDevMinorOffset = 140;
    private static bool noStatx;

    /// <summary>The kind of <paramref name="path"/>, without following a link at its end.</summary>
    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsLinux() && !noStatx && TryStatx(AtCurrentFolder, path, AtSymlinkNoFollow) is { } status) return status.Kind;
        // Elsewhere .NET tells links and folders apart; pipes and devices are not met in a game's data folder there.
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) return FileKind.SymbolicLink;
        if (Directory.Exists(path)) return FileKind.Directory;
        return info.Exists ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>
    /// The status of <paramref name="path"/> (a link at its end is not followed), or null where the system cannot tell
    /// identities (no statx: not Linux, or an old kernel).
    /// </summary>
    public static FileStatus? StatusOf(string path) =>
        OperatingSystem.IsLinux() && !noStatx ? TryStatx(AtCurrentFolder, path, AtSymlinkNoFollow) : null;

    /// <summary>The status of the file <paramref name="handle"/> has open, or null where the system cannot tell it.</summary>
    public static FileStatus? StatusOf(SafeFileHandle handle)
    {
        if (!OperatingSystem.IsLinux() || noStatx || handle.IsInvalid || handle.IsClosed) return null;
        var added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return TryStatx((int)handle.DangerousGetHandle(), "", AtEmptyPath);
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    private static FileStatus? TryStatx(int folder, string path, int flags)
    {
        var record = stackalloc byte[StatxSize];
        try
        {
            if (Libc.statx(folder, path, flags, StatxBasic, record) != 0)
                return Marshal.GetLastPInvokeError() is 2 or 20 ? new FileStatus(FileKind.Missing, 0, 0, 0) : null; // ENOENT, ENOTDIR
        }
        catch (EntryPointNotFoundException)
        {
            noStatx = true;
            return null;
        }
        var kind = (*(ushort*)(record + StatxModeOffset) & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0xA000 => FileKind.SymbolicLink,
            _ => FileKind.Special,
        };
        var device = ((ulong)*(uint*)(record + StatxDevMajorOffset) << 32) | *(uint*)(record + StatxDevMinorOffset);
        return new FileStatus(kind, device, *(ulong*)(record + StatxInodeOffset), (long)*(ulong*)(record + StatxSizeOffset));
    }
}
