using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>A killed game leaves none of the runtime's diagnostics socket and debugger pipes in the temporary folder, unless asked for.</summary>
public sealed class RuntimeDiagnosticsTests : IDisposable
{
    private readonly TempFolder temp = new();

    [Theory]
    [InlineData(null, 0)]
    [InlineData("1", 3)]
    public void A_killed_game_leaves_the_runtimes_entries_only_when_asked_for(string? enable, int left)
    {
        var start = new ProcessStartInfo("dotnet", [AppProcess.AppDll, "--headless", "--data-dir", temp.File("data")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["TMPDIR"] = temp.Path;
        start.Environment.Remove("DOTNET_EnableDiagnostics");
        if (enable is not null) start.Environment["DOTNET_EnableDiagnostics"] = enable;
        using var game = Process.Start(start)!;
        AppWait.WaitFor(() => File.Exists(temp.File(Path.Combine("data", "logs", "hotplate.log"))));
        game.Kill();
        game.WaitForExit();

        var entries = Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName)
            .Where(n => n!.StartsWith("dotnet-diagnostic-") || n.StartsWith("clr-debug-pipe-")).ToList();
        Assert.Equal(left, entries.Count);
    }

    public void Dispose() => temp.Dispose();
}
