using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>
/// A game asked to stop by the system (SIGTERM at shutdown, SIGINT from Ctrl+C, SIGHUP when its terminal closes) ends
/// through its orderly quit: exit 0, the "ended" line written, and every win in the log saved.
/// </summary>
public sealed partial class QuitSignalTests : IDisposable
{
    private readonly TempFolder temp = new();

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_ends_the_game_in_order_within_a_second(string signal)
    {
        var data = temp.File("data");
        var log = Path.Combine(data, "logs", "hotplate.log");
        var start = new ProcessStartInfo("dotnet", [AppProcess.AppDll, "--headless", "--autoplay", "win", "--levels", "100000", "--data-dir", data])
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
            var clock = Stopwatch.StartNew();
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(5)), "the game did not end");
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1.5), $"the game took {clock.Elapsed.TotalSeconds:0.00} s to end");
        }
        finally
        {
            if (!game.HasExited) game.Kill();
        }

        Assert.Equal(0, game.ExitCode);
        var text = File.ReadAllText(log);
        Assert.Contains($"Hotplate was asked to quit (SIG{signal}).", text);
        Assert.Matches(@"Hotplate ended after \d+ frames\s*$", text);
        var lastWon = WonLine().Matches(text).Select(m => int.Parse(m.Groups[1].Value)).Max();
        var saves = File.ReadAllText(Path.Combine(data, "saves", "SAVES.json"));
        var saved = Regex.Matches(saves, @"""Int\|Level(?:Pending)?"": (\d+)").Select(m => int.Parse(m.Groups[1].Value)).Max();
        Assert.True(saved > lastWon, $"level {lastWon} is won in the log, but the save holds {saves}");
    }

    [GeneratedRegex(@"Level (\d+) is won: ")]
    private static partial Regex WonLine();

    public void Dispose() => temp.Dispose();
}
