namespace Hearth;

/// <summary>Log lines at three levels, fanned out to the registered sinks (console, log file, test sinks).</summary>
public static class Log
{
    private static readonly object gate = new();
    private static ILogSink[] sinks = [];

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warn(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text)
    {
        var now = DateTimeOffset.Now;
        lock (gate)
            foreach (var sink in sinks) sink.Write(now, level, text);
    }

    public static void AddSink(ILogSink sink)
    {
        lock (gate) sinks = [.. sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (gate) sinks = sinks.Where(s => s != sink).ToArray();
        (sink as IDisposable)?.Dispose();
    }

    /// <summary>The word written for each level in text sinks.</summary>
    public static string LevelWord(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        _ => "ERROR",
    };
}
