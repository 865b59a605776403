using System.Text;

namespace Hearth;

/// <summary>
/// Appends "ISO-time LEVEL text" lines to a log file, each written straight through so a crash loses nothing written,
/// and rotates it (<see cref="FileRotation"/>). The file is opened without following a symbolic link. A log file that
/// cannot be opened or written (read-only folder, full disk, a link in its place) never stops the game: its lines still
/// reach the other sinks, and <see cref="Failure"/> says why this one is missing them.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly FileRotation rotation;
    private FileStream? stream;

    public FileLogSink(string path, FileRotation? rotation = null)
    {
        Path = path;
        this.rotation = rotation ?? FileRotation.Default;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            stream = NoFollowFile.OpenAppend(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failure = e.Message;
        }
    }

    public string Path { get; }

    /// <summary>Why the file could not be opened, or null when it is open.</summary>
    public string? Failure { get; }

    public void Write(DateTimeOffset time, LogLevel level, string text)
    {
        if (stream is null) return;
        try
        {
            stream.Write(Encoding.UTF8.GetBytes($"{time:yyyy-MM-ddTHH:mm:ss.fffzzz} {Log.LevelWord(level)} {text}{Environment.NewLine}"));
            if (rotation.IsDue(stream.Position)) Rotate();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk: the line is lost from this file only.
        }
    }

    private void Rotate()
    {
        stream!.Dispose();
        stream = null;
        rotation.Rotate(Path);
        // Should the fresh file not open, this sink goes quiet; the other sinks still have every line.
        stream = NoFollowFile.OpenAppend(Path);
    }

    public void Dispose() => stream?.Dispose();
}
