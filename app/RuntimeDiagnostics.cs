namespace Hotplate.App;

/// <summary>
/// The runtime opens a diagnostics socket and a debugger's pair of pipes in the temporary folder for every process, and a
/// killed game leaves them behind (thousands after a crash loop). A player's game does not offer them: their names are
/// removed at start, so no tool can attach and nothing stays behind. Setting DOTNET_EnableDiagnostics (to any value)
/// asks for them and keeps them; 0 has the runtime not open them at all.
/// </summary>
public static class RuntimeDiagnostics
{
    /// <summary>
    /// Removes them on a thread of its own, off the way to the window: a shared machine's temporary folder can hold tens
    /// of thousands of entries, and reading one of 25,000 took 10 ms a pass.
    /// </summary>
    public static void CloseUnlessAsked()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_EnableDiagnostics") is not null || OperatingSystem.IsWindows()) return;
        new Thread(CloseOwn) { IsBackground = true, Name = "Diagnostics cleanup" }.Start();
    }

    // One pass over the folder for all three: every name carries the process id between dashes.
    private static void CloseOwn()
    {
        var pid = Environment.ProcessId;
        string[] own = [$"dotnet-diagnostic-{pid}-", $"clr-debug-pipe-{pid}-"];
        try
        {
            foreach (var path in Directory.EnumerateFileSystemEntries(Path.GetTempPath(), $"*-{pid}-*"))
            {
                var name = Path.GetFileName(path);
                if (own.Any(head => name.StartsWith(head, StringComparison.Ordinal)) && IsRuntimeEntry(name)) File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary folder the game cannot list or change leaves the runtime's entries as they are.
        }
    }

    private static bool IsRuntimeEntry(string name) =>
        name.StartsWith("dotnet-diagnostic-", StringComparison.Ordinal) ? name.EndsWith("-socket", StringComparison.Ordinal)
            : name.EndsWith("-in", StringComparison.Ordinal) || name.EndsWith("-out", StringComparison.Ordinal);
}
