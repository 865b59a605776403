/*
 * Runs the game on the fixture's own X server and checks what a desktop sees of it: the icon
 * pixels, the size it opens at and what it leaves in data/settings/window.json. Each test starts
 * the app with a data directory in its temp folder, reaches the window through the X server
 * helper, and calls Ended before it reads what the run left behind. Settings are written before
 * the start, since they are the state the run is to open with or leave alone.
 */
using static Desktop.Tests.AppWait;

namespace Desktop.Tests;

/// <summary>The running game's window as a desktop treats it: its icon, resized, closed.</summary>
public sealed class WindowLifeTests : IDisposable
{
    private readonly TempFolder temp = new();
    /// <summary>
    /// Null where no X server can be had, so that building the class does not fail there;
    /// XWindowFact skips the tests in that case, and Dispose allows for the null.
    /// </summary>
    private readonly XServer x = XServer.Available ? new XServer() : null!;

    private string Data => temp.File("data");
    private string LogText => File.ReadAllText(Path.Combine(Data, "logs", "hotplate.log"));

    [XWindowFact]
    public void The_window_shows_the_games_own_icon_painted_for_each_size()
    {
        using var app = x.StartApp("--data-dir", Data, "--frames", "30");
        var icons = x.Icons(x.WaitForWindow());
        Ended(app);

        Assert.Equal([16, 24, 32, 48, 64, 128, 256], icons.Select(i => i.Width));
        foreach (var (width, height, pixels) in icons)
        {
            var painted = PngImage.Read(Path.Combine(AppContext.BaseDirectory, "resources", "icon", $"hotplate-{width}.png"));
            Assert.Equal((painted.Width, painted.Height), (width, height));
            // Four spots tell a scaled or shifted picture from the right one: centre, upper
            // middle, lower left and the corner. At width 16 they are (8,8), (8,2), (2,12) and
            // (1,1).
            foreach (var (px, py) in new[] { (width / 2, height / 2), (width / 2, height / 6), (width / 6, height * 3 / 4), (1, 1) })
            {
                var (r, g, b) = painted.Pixel(px, py);
                // Icon pixels lie row by row, so (8,2) at width 16 is index 40. The mask drops the
                // top byte, leaving only red, green and blue to compare.
                Assert.Equal((uint)(r << 16 | g << 8 | b), pixels[py * width + px] & 0xFFFFFF);
            }
        }
    }

    [XWindowFact]
    public void Only_the_players_own_changes_to_the_window_are_remembered()
    {
        var settings = temp.File("data/settings/window.json");
        Directory.CreateDirectory(Path.GetDirectoryName(settings)!);
        const string remembered = "{\"width\": 700, \"height\": 960, \"x\": 30, \"y\": 20}";
        File.WriteAllText(settings, remembered);

        // Runs with a frame limit, a size given on the command line or a screenshot must leave the
        // file exactly as it was, character for character.
        foreach (var oneOff in new[] { new[] { "--frames", "3" }, ["--window", "600x900", "--frames", "3"], ["--frames", "2", "--screenshot", temp.File("s.png")] })
        {
            Ended(x.StartApp(["--data-dir", Data, .. oneOff]));
            Assert.Equal(remembered, File.ReadAllText(settings));
        }

        // A run of a single level file is a one-off too: here the window really is resized, and
        // still nothing may be remembered.
        var oneLevel = x.StartApp("--data-dir", Data, "--level", Path.Combine(AppContext.BaseDirectory, "resources", "Levels", "1.json"));
        var levelWindow = x.WaitForWindow();
        x.XDoTool("windowsize", levelWindow, "610", "900");
        WaitFor(() => x.XDoTool("getwindowgeometry", levelWindow).Contains("610x900"));
        x.Close(levelWindow);
        Ended(oneLevel);
        Assert.Equal(remembered, File.ReadAllText(settings));

        var unchanged = x.StartApp("--data-dir", Data);
        x.Close(x.WaitForWindow());
        Ended(unchanged);
        Assert.Equal(remembered, File.ReadAllText(settings));

        var resized = x.StartApp("--data-dir", Data);
        var window = x.WaitForWindow();
        x.XDoTool("windowsize", window, "620", "900");
        WaitFor(() => x.XDoTool("getwindowgeometry", window).Contains("620x900"));
        // The wait above sees the size the X server holds; the pause leaves the game time to take
        // in the change before the close request comes.
        Thread.Sleep(300);
        x.Close(window);
        Ended(resized);
        Assert.Contains("\"width\": 620", File.ReadAllText(settings));
        Assert.Contains("\"height\": 900", File.ReadAllText(settings));
    }

    [XWindowFact]
    public void A_remembered_window_larger_than_the_screen_opens_fitted_with_one_warning()
    {
        var settings = temp.File("data/settings/window.json");
        Directory.CreateDirectory(Path.GetDirectoryName(settings)!);
        // Both too large and placed off the screen, so that size and position each need fitting.
        File.WriteAllText(settings, "{\"width\": 32768, \"height\": 32768, \"x\": 5000, \"y\": 40}");
        var shot = temp.File("fitted.png");

        Ended(x.StartApp("--data-dir", Data, "--frames", "3", "--screenshot", shot));

        var image = PngImage.Read(shot);
        // Shrunk to the 1280 x 1024 screen, the square window stays square.
        Assert.Equal((1024, 1024), (image.Width, image.Height));
        // Assert.Single fails on a second matching line as well as on none, which holds the game
        // to one warning.
        var warning = Assert.Single(LogText.Split('\n'), line => line.Contains(" WARN ") && line.Contains("window"));
        Assert.Contains($"The remembered window (32768x32768 at 5000,40) in {settings} does not fit the screen", warning);
    }

    public void Dispose()
    {
        x?.Dispose();
        temp.Dispose();
    }
}
