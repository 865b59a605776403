namespace Hearth;

/// <summary>Writes warnings and errors to standard error and, when asked, info lines to standard output.</summary>
public sealed class ConsoleLogSink(bool includeInfo) : ILogSink
{
    public void Write(DateTimeOffset time, LogLevel level, string text)
    {
        if (level == LogLevel.Info && !includeInfo) return;
        var line = $"{Log.LevelWord(level)} {text}";
        if (level == LogLevel.Info) Console.Out.WriteLine(line);
        else Console.Error.WriteLine(line);
    }
}
