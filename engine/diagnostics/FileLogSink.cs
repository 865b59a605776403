namespace Hearth;

/// <summary>Appends "ISO-time LEVEL text" lines to a log file, flushed line by line so a crash loses nothing written.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        Path = path;
    }

    public string Path { get; }

    public void Write(DateTimeOffset time, LogLevel level, string text) =>
        writer.WriteLine($"{time:yyyy-MM-ddTHH:mm:ss.fffzzz} {Log.LevelWord(level)} {text}");

    public void Dispose() => writer.Dispose();
}
