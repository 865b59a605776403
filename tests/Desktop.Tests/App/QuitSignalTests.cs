using System.Diagnostics;
using TestKit;

namespace Desktop.Tests;

/// <summary>
/// A game asked to stop by the system (SIGTERM at shutdown, SIGINT from Ctrl+C, SIGHUP when its terminal closes) ends
/// through its orderly quit: exit 0, the "ended" line written, and every win in the log saved.
/// </summary>
[StartsFirst]
public sealed class QuitSignalTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly IDisposable gate = TimingGate.Busy();

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_ends_the_game_through_its_orderly_quit(string signal)
    {
        var data = temp.File("data");
        var log = Path.Combine(data, "logs", "hotplate.log");
        var start = new ProcessStartInfo("dotnet", [AppProcess.AppDll, "--headless", "--autoplay", "win", "--levels", "3000", "--data-dir", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var game = Process.Start(start)!;
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        try
        {
            AppWait.WaitFor(() => File.Exists(log) && File.ReadAllText(log).Contains(" is won: "));
            Process.Start("kill", ["-" + signal, game.Id.ToString()])!.WaitForExit();
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(10)), "the game did not end");
        }
        finally
        {
            if (!game.HasExited) game.Kill();
        }

        Assert.Equal(0, game.ExitCode);
        var text = File.ReadAllText(log);
        Assert.Contains($"Hotplate was asked to quit (SIG{signal}).", text);
        Assert.Matches(@"Hotplate ended after \d+ frames\s*$", text);
        SavedProgress.KeepsEveryWin(data);
    }

    public void Dispose()
    {
        temp.Dispose();
        gate.Dispose();
    }
}
