/*
 * Checks that game time stands still while the window is minimised, by reading the two log lines
 * the game writes when it pauses and when it goes on. The test waits for each state in the log
 * before its next step, then compares the times that the generated patterns pick out.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using static Desktop.Tests.AppWait;

namespace Desktop.Tests;

/// <summary>The running game's window minimised and restored: a class of its own, so that it runs beside the other window tests.</summary>
public sealed partial class WindowMinimiseTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly XServer x = XServer.Available ? new XServer() : null!;

    private string Data => temp.File("data");
    private string LogText => File.ReadAllText(Path.Combine(Data, "logs", "hotplate.log"));

    [XWindowFact]
    public void Minimised_no_game_time_passes_and_play_goes_on_where_it_was()
    {
        using var app = x.StartApp("--data-dir", Data, "--frames", "240");
        var window = x.WaitForWindow();
        // The game is under way once its first level has started.
        WaitFor(() => LogText.Contains(" INFO Start"));

        x.Minimise(window);
        WaitFor(() => LogText.Contains("the game pauses at"));
        // Counted from the logged pause, so the whole 1.5 s falls inside the time away that is
        // checked below.
        Thread.Sleep(1500);
        x.Restore(window);

        Ended(app);
        var paused = Seconds(PausedAt().Match(LogText));
        var resumed = ResumedAt().Match(LogText);
        // Equal as logged: game time neither ran on during the pause nor jumped ahead to catch up
        // on return.
        Assert.Equal(paused, Seconds(resumed));
        Assert.True(double.Parse(resumed.Groups["away"].Value, CultureInfo.InvariantCulture) >= 1.5, resumed.Value);
        Assert.Contains("Hotplate ended after 240 frames", LogText);
    }

    /// <summary>
    /// Fails with a plain message when the line was not logged, before the empty group could reach
    /// the parser.
    /// </summary>
    private static double Seconds(Match match)
    {
        Assert.True(match.Success, "no such log line");
        return double.Parse(match.Groups["time"].Value, CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"the game pauses at (?<time>[0-9.]+) s of game time")]
    private static partial Regex PausedAt();

    [GeneratedRegex(@"back after (?<away>[0-9.]+) s: the game goes on at (?<time>[0-9.]+) s of game time")]
    private static partial Regex ResumedAt();

    public void Dispose()
    {
        x?.Dispose();
        temp.Dispose();
    }
}
