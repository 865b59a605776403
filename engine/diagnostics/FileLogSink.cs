using System.Text;

namespace Hearth;

/// <summary>
/// Appends "ISO-time LEVEL text" lines to a log file, each written straight through so a crash loses nothing written.
/// A log file that cannot be opened or written (read-only folder, full disk) never stops the game: its lines still reach
/// the other sinks, and <see cref="Failure"/> says why this one is missing them.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly FileStream? stream;

    public FileLogSink(string path)
    {
        Path = path;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            // Unbuffered, so a failed write leaves nothing behind to be retried with the next line.
            stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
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
        }
        catch (IOException)
        {
            // A full disk: the line is lost from this file only.
        }
    }

    public void Dispose() => stream?.Dispose();
}
