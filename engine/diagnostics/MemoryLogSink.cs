/*
 * Write appends under a lock on the list itself, and the readers take the same lock and return
 * copies in arrival order.
 */
namespace Hearth;

/// <summary>Keeps log lines in memory, for tests and the debug overlay.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel level, string text)> lines = new();

    public void Write(DateTimeOffset time, LogLevel level, string text)
    {
        lock (lines) lines.Add((level, text));
    }

    /// <summary>
    /// A copy, so callers can enumerate it while lines keep arriving.
    /// </summary>
    public IReadOnlyList<(LogLevel level, string text)> Lines { get { lock (lines) return lines.ToArray(); } }

    public IReadOnlyList<string> Texts(LogLevel level) { lock (lines) return lines.Where(l => l.level == level).Select(l => l.text).ToArray(); }

    public void Clear() { lock (lines) lines.Clear(); }
}
