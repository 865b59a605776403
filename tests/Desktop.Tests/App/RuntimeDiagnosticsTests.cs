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
        // The names go on a thread of their own, which a start this short can still be on.
        AppWait.WaitFor(() => RuntimeEntries().Count == left);
        game.Kill();
        game.WaitForExit();

        Assert.Equal(left, RuntimeEntries().Count);
    }

    private List<string?> RuntimeEntries() => Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName)
        .Where(n => n!.StartsWith("dotnet-diagnostic-") || n.StartsWith("clr-debug-pipe-")).ToList();

    public void Dispose() => temp.Dispose();
}
