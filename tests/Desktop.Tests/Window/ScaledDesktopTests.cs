using static Desktop.Tests.AppWait;

namespace Desktop.Tests;

/// <summary>
/// The game on a desktop that scales windows by its "Xft.dpi" setting, as high-resolution screens are set up: the
/// window opens at the scaled size, takes presses where they are, and keeps its size from one start to the next.
/// </summary>
public sealed class ScaledDesktopTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly XServer x = XServer.Available ? new XServer("3840x2160") : null!;

    private string Data => temp.File("data");
    private string Settings => temp.File("data/settings/window.json");
    private string LogText => File.ReadAllText(Path.Combine(Data, "logs", "hotplate.log"));

    [XWindowFact]
    public void Scaled_twice_a_tap_starts_the_level_and_a_resized_window_opens_at_that_size_again()
    {
        x.SetResources("Xft.dpi:\t192");
        Remember(450, 800);

        var first = x.StartApp("--data-dir", Data);
        var window = x.WaitForWindow();
        Assert.Contains("900x1600", x.XDoTool("getwindowgeometry", window));
        WaitFor(() => LogText.Contains(" INFO Start"));
        Thread.Sleep(500);
        // "Tap to start", in the window's own pixels.
        x.XDoTool("mousemove", "--window", window, "450", "1130", "click", "1");
        WaitFor(() => LogText.Contains(" INFO Play"));
        x.XDoTool("windowsize", window, "1000", "1700");
        WaitFor(() => x.XDoTool("getwindowgeometry", window).Contains("1000x1700"));
        Thread.Sleep(300);
        x.Close(window);
        Ended(first);
        Assert.Contains("\"width\": 500", File.ReadAllText(Settings));

        var second = x.StartApp("--data-dir", Data);
        window = x.WaitForWindow();
        Assert.Contains("1000x1700", x.XDoTool("getwindowgeometry", window));
        x.Close(window);
        Ended(second);
        Assert.Contains("\"height\": 850", File.ReadAllText(Settings));
    }

    [XWindowTheory]
    [InlineData("0")]
    [InlineData("words")]
    [InlineData("19200")]
    public void A_scale_that_cannot_size_a_window_opens_it_unscaled_with_a_warning(string dpi)
    {
        x.SetResources($"Xft.dpi:\t{dpi}");

        Ended(x.StartApp("--data-dir", Data, "--frames", "3"));

        Assert.Contains("cannot size a window; the window opens unscaled", LogText);
    }

    private void Remember(int width, int height)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Settings)!);
        File.WriteAllText(Settings, $"{{\"width\": {width}, \"height\": {height}, \"x\": 100, \"y\": 100}}");
    }

    public void Dispose()
    {
        x?.Dispose();
        temp.Dispose();
    }
}
