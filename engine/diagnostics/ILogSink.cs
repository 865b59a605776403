namespace Hearth;

/// <summary>Receives every log line; sinks are called under the log's lock, one line at a time.</summary>
public interface ILogSink
{
    void Write(DateTimeOffset time, LogLevel level, string text);
}
