using System.Diagnostics;

namespace Hearth;

/// <summary>Writes a whole file so that a crash leaves either the old or the new content, never a torn one.</summary>
public static class AtomicFile
{
    /// <exception cref="IOException">The write failed, or the running world refuses writes there (<see cref="World.WriteRefusal"/>).</exception>
    public static void Write(string path, byte[] bytes)
    {
        if (World.CurrentOrNull?.WriteRefusal(path) is { } refused) throw new IOException(refused);
        var folder = Path.GetDirectoryName(path)!;
        var temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
        FlushFolder(folder);
        RemoveLeftovers(folder, Path.GetFileName(path));
    }

    /// <summary>
    /// A process killed while writing leaves its temporary file behind, one per crash; the next commit of the same file
    /// removes those of processes that are gone (a live one may still be writing its own).
    /// </summary>
    private static void RemoveLeftovers(string folder, string fileName)
    {
        foreach (var temp in Directory.EnumerateFiles(folder, $".{fileName}.*.tmp"))
        {
            var pid = Path.GetFileName(temp)[(fileName.Length + 2)..^4];
            if (!int.TryParse(pid, out var id) || id == Environment.ProcessId || IsRunning(id)) continue;
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>On Unix the rename is durable only once the folder itself is flushed.</summary>
    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var fd = Libc.open(folder, 0);
        if (fd < 0) return;
        Libc.fsync(fd);
        Libc.close(fd);
    }

}
