using System.Runtime.InteropServices;

namespace Hearth;

/// <summary>Tells files from folders, links and special files before the game reads or replaces them.</summary>
public static unsafe class FileKinds
{
    private const int AtCurrentFolder = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 1;
    // The statx record has one layout on every Linux architecture; stx_mode is its 16-bit field at byte 28.
    private const int StatxSize = 256, StatxModeOffset = 28;
    private static bool noStatx;

    /// <summary>The kind of <paramref name="path"/>, without following a link at its end.</summary>
    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsLinux() && !noStatx && TryStatx(path) is { } kind) return kind;
        // Elsewhere .NET tells links and folders apart; pipes and devices are not met in a game's data folder there.
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) return FileKind.SymbolicLink;
        if (Directory.Exists(path)) return FileKind.Directory;
        return info.Exists ? FileKind.Regular : FileKind.Missing;
    }

    private static FileKind? TryStatx(string path)
    {
        var record = stackalloc byte[StatxSize];
        try
        {
            if (Libc.statx(AtCurrentFolder, path, AtSymlinkNoFollow, StatxType, record) != 0)
                return Marshal.GetLastPInvokeError() is 2 or 20 ? FileKind.Missing : null; // ENOENT, ENOTDIR
        }
        catch (EntryPointNotFoundException)
        {
            noStatx = true;
            return null;
        }
        return (*(ushort*)(record + StatxModeOffset) & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0xA000 => FileKind.SymbolicLink,
            _ => FileKind.Special,
        };
    }

}
