using System.Runtime.InteropServices;

namespace TestKit;

/// <summary>
/// Makes a file the game cannot read, as <c>chmod 000</c> does for a normal user. Root reads everything, so under root the
/// test thread's file-system user becomes "nobody" for the scope (Linux <c>setfsuid</c>, per thread, so parallel tests are
/// untouched), after handing the data folder to that user. <see cref="Unavailable"/> says why it cannot be made here.
/// </summary>
public sealed partial class UnreadableFile : IDisposable
{
    private const uint Nobody = 65534;
    private readonly bool asNobody;

    private UnreadableFile(bool asNobody) => this.asNobody = asNobody;

    /// <summary>Why an unreadable file cannot be made here, or null when it can.</summary>
    public static string? Unavailable =>
        OperatingSystem.IsWindows() ? "Windows has no chmod"
        : IsRoot && !OperatingSystem.IsLinux() ? "root reads every file and only Linux lets one thread act as another user"
        : null;

    private static bool IsRoot => !OperatingSystem.IsWindows() && geteuid() == 0;

    /// <summary>Takes all rights on <paramref name="file"/> away; under root, acts as "nobody", who owns <paramref name="dataFolder"/>, until disposed.</summary>
    public static UnreadableFile Make(string file, string dataFolder)
    {
        if (Unavailable is { } why) throw new PlatformNotSupportedException(why);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(file, UnixFileMode.None);
        if (!IsRoot) return new UnreadableFile(false);
        foreach (var entry in Directory.EnumerateFileSystemEntries(dataFolder, "*", SearchOption.AllDirectories).Append(dataFolder))
            if (lchown(entry, Nobody, Nobody) != 0) throw new IOException($"Couldn't hand '{entry}' to nobody.");
        setfsuid(Nobody);
        setfsgid(Nobody);
        return new UnreadableFile(true);
    }

    public void Dispose()
    {
        if (!asNobody) return;
        setfsuid(0);
        setfsgid(0);
    }

    [LibraryImport("libc")]
    private static partial uint geteuid();

    [LibraryImport("libc")]
    private static partial int setfsuid(uint uid);

    [LibraryImport("libc")]
    private static partial int setfsgid(uint gid);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int lchown(string path, uint owner, uint group);
}
