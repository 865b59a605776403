using static Desktop.Tests.AppWait;

namespace Desktop.Tests;

/// <summary>
/// The window on a full-HD monitor: full screen covers it, says so in the desktop's own terms (with no window manager
/// to keep the state, on the window's own property) and draws the landscape layout; on a desktop scaled twice, the
/// default window, too tall for the monitor, opens shrunk to it in its own shape.
/// </summary>
public sealed class MonitorFitTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly XServer x = XServer.Available ? new XServer("1920x1080") : null!;

    private string Data => temp.File("data");

    [XWindowFact]
    public void Full_screen_on_a_landscape_monitor_is_declared_and_drawn_landscape_without_bars()
    {
        var settings = temp.File("data/settings/window.json");
        Directory.CreateDirectory(Path.GetDirectoryName(settings)!);
        File.WriteAllText(settings, "{\"width\": 540, \"height\": 960, \"fullScreen\": true}");
        var shot = temp.File("full.png");

        var app = x.StartApp("--data-dir", Data, "--screenshot", shot);
        var window = x.WaitForWindow();
        WaitFor(() => x.States(window).Contains("_NET_WM_STATE_FULLSCREEN"));
        Thread.Sleep(500);
        x.Close(window);
        Ended(app);

        var image = PngImage.Read(shot);
        Assert.Equal((1920, 1080), (image.Width, image.Height));
        // The bars' colour at the middle of each edge would be a portrait game letterboxed into the monitor.
        var bars = (38, 30, 44);
        foreach (var (px, py) in new[] { (4, 540), (1915, 540), (960, 4), (960, 1075) })
        {
            var (r, g, b) = image.Pixel(px, py);
            Assert.NotEqual(bars, ((int)r, (int)g, (int)b));
        }
    }

    [XWindowFact]
    public void Scaled_twice_the_default_window_opens_shrunk_to_the_monitor_in_its_own_shape()
    {
        x.SetResources("Xft.dpi:\t192");

        var app = x.StartApp("--data-dir", Data);
        var window = x.WaitForWindow();
        Thread.Sleep(300);
        var geometry = x.XDoTool("getwindowgeometry", window);
        x.Close(window);
        Ended(app);

        var size = System.Text.RegularExpressions.Regex.Match(geometry, @"Geometry: (\d+)x(\d+)");
        var (width, height) = (int.Parse(size.Groups[1].Value), int.Parse(size.Groups[2].Value));
        Assert.True(height <= 1080 && width < height, $"the window opened {width}x{height}");
        Assert.Equal(540.0 / 960.0, (double)width / height, 2);
    }

    public void Dispose()
    {
        x?.Dispose();
        temp.Dispose();
    }
}
