using System.Diagnostics;

namespace TestKit;

/// <summary>A named pipe (FIFO) where a player's folder should hold a file: a read of it would wait for good.</summary>
public static class NamedPipe
{
    /// <summary>Makes a named pipe (FIFO) at <paramref name="path"/>; nothing ever writes to it.</summary>
    public static void Make(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path])!;
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0) throw new IOException($"mkfifo {path} failed");
    }
}
