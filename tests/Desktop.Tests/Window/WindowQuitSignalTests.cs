using System.Diagnostics;
using TestKit;
using static Desktop.Tests.AppWait;

namespace Desktop.Tests;

/// <summary>
/// SIGTERM to the game in its window (a session logging out) ends it as closing the window does, also while it sleeps
/// minimised: exit 0, the "ended" line, the player's window size kept, and every level the log said was won saved.
/// </summary>
[StartsFirst]
public sealed class WindowQuitSignalTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly XServer x = XServer.Available ? new XServer() : null!;

    private string Data => temp.File("data");
    private string LogText => File.ReadAllText(Path.Combine(Data, "logs", "hotplate.log"));

    [XWindowFact]
    public void SIGTERM_in_the_window_quits_in_order_and_keeps_the_resized_window()
    {
        var game = x.StartApp("--data-dir", Data, "--autoplay", "win", "--levels", "1000");
        var window = x.WaitForWindow();
        x.XDoTool("windowsize", window, "620", "900");
        WaitFor(() => x.XDoTool("getwindowgeometry", window).Contains("620x900"));
        WaitFor(() => LogText.Contains(" is won: "));

        Process.Start("kill", ["-TERM", game.Id.ToString()])!.WaitForExit();
        Ended(game);

        var log = LogText;
        Assert.Contains("Hotplate was asked to quit (SIGTERM).", log);
        Assert.Contains("Hotplate ended after", log);
        Assert.Contains("\"width\": 620", File.ReadAllText(temp.File("data/settings/window.json")));
        SavedProgress.KeepsEveryWin(Data);
    }


    [XWindowFact]
    public void SIGTERM_to_a_minimised_window_wakes_it_and_quits_in_order()
    {
        var game = x.StartApp("--data-dir", Data);
        var window = x.WaitForWindow();
        WaitFor(() => LogText.Contains(" INFO Start"));
        x.Minimise(window);
        WaitFor(() => LogText.Contains("the game pauses at"));

        Process.Start("kill", ["-TERM", game.Id.ToString()])!.WaitForExit();
        Ended(game);

        Assert.Contains("Hotplate ended after", LogText);
    }

    public void Dispose()
    {
        x?.Dispose();
        temp.Dispose();
    }
}
