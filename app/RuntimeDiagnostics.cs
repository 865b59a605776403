namespace Hotplate.App;

/// <summary>
/// The runtime opens a diagnostics socket and a debugger's pair of pipes in the temporary folder for every process, and a
/// killed game leaves them behind (thousands after a crash loop). A player's game does not offer them: their names are
/// removed at start, so no tool can attach and nothing stays behind. Setting DOTNET_EnableDiagnostics (to any value)
/// asks for them and keeps them; 0 has the runtime not open them at all.
/// </summary>
public static class RuntimeDiagnostics
{
    public static void CloseUnlessAsked()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_EnableDiagnostics") is not null || OperatingSystem.IsWindows()) return;
        var pid = Environment.ProcessId;
        try
        {
            foreach (var pattern in new[] { $"dotnet-diagnostic-{pid}-*-socket", $"clr-debug-pipe-{pid}-*-in", $"clr-debug-pipe-{pid}-*-out" })
                foreach (var own in Directory.EnumerateFileSystemEntries(Path.GetTempPath(), pattern))
                    File.Delete(own);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary folder the game cannot list or change leaves the runtime's entries as they are.
        }
    }
}
