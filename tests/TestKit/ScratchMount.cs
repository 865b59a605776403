using System.Diagnostics;

namespace TestKit;

/// <summary>
/// A small tmpfs mounted on a folder for one test, to make a full disk or a read-only folder for real. Needs mount rights
/// (root on Linux); <see cref="Unavailable"/> says why it cannot run elsewhere.
/// </summary>
public sealed class ScratchMount : IDisposable
{
    private static readonly Lazy<string?> probe = new(Probe);

    private ScratchMount(string folder) => Folder = folder;

    /// <summary>Why mounts cannot be made here, or null when they can.</summary>
    public static string? Unavailable => probe.Value;

    public string Folder { get; }

    /// <summary>Mounts an empty tmpfs of <paramref name="kilobytes"/> on <paramref name="folder"/>, making the folder first.</summary>
    public static ScratchMount Tmpfs(string folder, int kilobytes)
    {
        Directory.CreateDirectory(folder);
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder);
        return new ScratchMount(folder);
    }

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Folder);

    /// <summary>Takes the rest of the space with a filler file, so the next write of any size fails for want of room.</summary>
    public void Fill()
    {
        var buffer = new byte[512];
        try
        {
            using var filler = new FileStream(Path.Combine(Folder, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, 1);
            while (true) filler.Write(buffer);
        }
        catch (IOException)
        {
            // ENOSPC: the disk is full, which is the point.
        }
    }

    /// <summary>Unmounts, and removes the folder when nothing is left in it.</summary>
    public void Dispose()
    {
        Run("umount", "-l", Folder);
        try { Directory.Delete(Folder); } catch (IOException) { }
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "tmpfs mounts exist only on Linux";
        if (Environment.UserName != "root") return "mounting a tmpfs needs root";
        var folder = Path.Combine(Path.GetTempPath(), "hotplate-mount-probe-" + Guid.NewGuid().ToString("N"));
        try
        {
            Tmpfs(folder, 16).Dispose();
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            try { Directory.Delete(folder); } catch (IOException) { }
            return $"mount refused here ({e.Message})";
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program, arguments) { RedirectStandardError = true, UseShellExecute = false };
        using var process = Process.Start(info)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed ({process.ExitCode}): {error.Trim()}");
    }
}
