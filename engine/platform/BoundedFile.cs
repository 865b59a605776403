using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Hearth;

/// <summary>
/// Reads a whole file the game did not write itself, or may not have: opened without blocking (a pipe in a file's
/// place never stalls the game), accepted only when the opened handle is a regular file (a link to a pipe or a device
/// is refused, whatever the path looked like a moment before), and read no further than a cap fit for its kind, so a
/// link to an endless device cannot fill the memory. Links to regular files are followed, as a player may make them.
/// </summary>
public static class BoundedFile
{
    /// <summary>Player settings, ids and small records.</summary>
    public const int SettingsCap = 64 * 1024;
    /// <summary>One level file.</summary>
    public const int LevelCap = 1024 * 1024;
    /// <summary>A save document.</summary>
    public const int SaveCap = 16 * 1024 * 1024;

    /// <summary>The bytes of <paramref name="path"/>, at most <paramref name="cap"/> of them.</summary>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    /// <exception cref="NotARegularFileException">The path names a folder, a pipe, a device or a socket.</exception>
    /// <exception cref="FileTooLargeException">The file holds more than <paramref name="cap"/> bytes.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static byte[] ReadAllBytes(string path, int cap)
    {
        using var handle = OpenForReading(path);
        if (FileKinds.StatusOf(handle) is { } status)
        {
            if (status.Kind != FileKind.Regular) throw new NotARegularFileException(path, status.Kind);
            if (status.Size > cap) throw new FileTooLargeException(path, cap);
        }
        // The size can change between the look and the read: the read itself stops one byte past the cap.
        var buffer = new byte[Math.Min(cap + 1L, Math.Max(RandomAccess.GetLength(handle), 0) + 1)];
        var filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (buffer.Length > cap) throw new FileTooLargeException(path, cap);
                Array.Resize(ref buffer, (int)Math.Min(cap + 1L, buffer.Length * 2L));
            }
            var read = RandomAccess.Read(handle, buffer.AsSpan(filled), filled);
            if (read == 0) break;
            filled += read;
        }
        return filled == buffer.Length ? buffer : buffer[..filled];
    }

    /// <summary>The text of <paramref name="path"/>, decoded as <see cref="File.ReadAllText(string)"/> does (a byte-order mark is no text).</summary>
    /// <inheritdoc cref="ReadAllBytes"/>
    public static string ReadAllText(string path, int cap)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, cap)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static SafeFileHandle OpenForReading(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            if (Directory.Exists(path)) throw new NotARegularFileException(path, FileKind.Directory);
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }
        var flags = OperatingSystem.IsMacOS() ? 0x4 | 0x1000000 : 0x800 | 0x80000; // O_NONBLOCK | O_CLOEXEC
        var fd = Libc.open(path, flags);
        if (fd >= 0)
        {
            var handle = new SafeFileHandle(fd, ownsHandle: true);
            // Elsewhere than Linux the kind is asked of the path, which the handle has already resolved.
            if (FileKinds.StatusOf(handle) is null && FileKinds.Of(path) is not (FileKind.Regular or FileKind.SymbolicLink) and var kind)
            {
                handle.Dispose();
                throw new NotARegularFileException(path, kind);
            }
            return handle;
        }
        var errno = Marshal.GetLastPInvokeError();
        var message = $"{Marshal.GetPInvokeErrorMessage(errno)} : '{path}'";
        throw errno switch
        {
            2 => new FileNotFoundException(message, path), // ENOENT
            13 or 1 => new UnauthorizedAccessException(message), // EACCES, EPERM
            20 => new DirectoryNotFoundException(message), // ENOTDIR: a file where a folder of the path belongs
            _ => new IOException(message),
        };
    }
}
