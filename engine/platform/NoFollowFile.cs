using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Hearth;

/// <summary>
/// Opens files that the game keeps writing (logs, service records, the folder lock) without following a symbolic link
/// at the end of the path, so a link planted in the data folder cannot send the game's writes outside it. Removing the
/// link lets the game make its own file again.
/// </summary>
public static class NoFollowFile
{
    /// <summary>Opens <paramref name="path"/> for appending, making it when missing; unbuffered.</summary>
    /// <exception cref="IOException">The path is a symbolic link, the file cannot be opened, or the running world refuses writes there.</exception>
    public static FileStream OpenAppend(string path)
    {
        if (World.CurrentOrNull?.WriteRefusal(path) is { } refused) throw new IOException(refused);
        var stream = new FileStream(Open(path, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete), FileAccess.Write, bufferSize: 0);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>
    /// A handle on <paramref name="path"/>, made when missing, with <paramref name="access"/>. <paramref name="share"/> holds
    /// for a file made here; an existing one is opened without locks of its own.
    /// </summary>
    /// <exception cref="IOException">The path is a symbolic link, or the file cannot be opened.</exception>
    public static SafeFileHandle Open(string path, FileAccess access, FileShare share)
    {
        switch (FileKinds.Of(path))
        {
            case FileKind.SymbolicLink: throw LinkRefused(path);
            // Opening a pipe for writing would wait for a reader for ever.
            case FileKind.Special or FileKind.Directory: throw new IOException($"'{path}' is not a file");
        }
        try
        {
            // Making a new file never follows a link: an exclusive create fails on any link, dangling or not.
            return File.OpenHandle(path, FileMode.CreateNew, access, share);
        }
        catch (IOException) when (File.Exists(path) || FileKinds.Of(path) == FileKind.SymbolicLink)
        {
            return OpenExisting(path, access);
        }
    }

    private static SafeFileHandle OpenExisting(string path, FileAccess access)
    {
        if (OperatingSystem.IsWindows()) return File.OpenHandle(path, FileMode.Open, access, FileShare.ReadWrite | FileShare.Delete);
        var fd = Libc.open(path, AccessFlag(access) | NoFollowFlag() | CloseOnExecFlag());
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        var errno = Marshal.GetLastPInvokeError();
        if (errno == (OperatingSystem.IsMacOS() ? 62 : 40)) throw LinkRefused(path); // ELOOP
        throw new IOException($"{Marshal.GetPInvokeErrorMessage(errno)} : '{path}'");
    }

    private static IOException LinkRefused(string path) => new($"'{path}' is a symbolic link, which the game does not follow");

    private static int AccessFlag(FileAccess access) => access switch
    {
        FileAccess.Read => 0,
        FileAccess.Write => 1,
        _ => 2,
    };

    private static int NoFollowFlag() =>
        OperatingSystem.IsMacOS() ? 0x100
        : RuntimeInformation.OSArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000
        : 0x20000;

    private static int CloseOnExecFlag() => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

}
