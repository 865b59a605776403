/*
 * Checks how WindowFit turns a wanted size and position into one that suits the connected
 * monitors. The cases cover shrinking in proportion, moving a window back inside its monitor,
 * centring, and leaving a window without a position unplaced when it need not shrink. The expected
 * results are whole WindowSettings values, so an unwanted change to any field fails.
 */
using Hearth.Desktop;

namespace Desktop.Tests;

public sealed class WindowFitTests
{
    /// <summary>
    /// The second monitor is shorter and starts at x 1920, so results on it show that its own
    /// origin and height are used.
    /// </summary>
    private static readonly MonitorArea[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    [Theory]
    // width, height, x, y, shrink -> width, height, x, y
    [InlineData(540, 960, null, null, true, 540, 960, null, null)]
    [InlineData(540, 960, 100, 50, true, 540, 960, 100, 50)]
    [InlineData(32768, 32768, null, null, true, 1080, 1080, 420, 0)]
    [InlineData(800, 2000, null, null, true, 432, 1080, 744, 0)]
    [InlineData(800, 2000, 2000, 10, true, 410, 1024, 2000, 0)]
    [InlineData(4000, 1000, null, null, true, 1920, 480, 0, 300)]
    [InlineData(900, 900, 1800, 500, true, 900, 900, 1020, 180)]
    [InlineData(540, 960, 3100, 900, true, 540, 960, 2660, 64)]
    [InlineData(540, 960, -4000, 99999, true, 540, 960, 690, 60)]
    [InlineData(4000, 3000, 100, 100, false, 4000, 3000, 0, 0)]
    [InlineData(2000, 960, null, null, false, 2000, 960, null, null)]
    public void A_window_is_fitted_whole_onto_the_monitor_it_was_on(int width, int height, int? x, int? y, bool shrink,
        int fitWidth, int fitHeight, int? fitX, int? fitY)
    {
        // For 800 x 2000 at (2000, 10), the second monitor limits the height to 1024, the width
        // becomes 800 * 1024 / 2000 = 409.6, rounded to 410, and y moves up to 0.
        var fitted = WindowFit.Fit(new WindowSettings(width, height, x, y), TwoMonitors, current: 0, shrink);

        Assert.Equal(new WindowSettings(fitWidth, fitHeight, fitX, fitY), fitted);
    }

    // A desktop scaled twice opens the default 540 x 960 window at 1080 x 1920 display pixels, taller than a full-HD
    // monitor: shrunk, it stays a portrait window of the game's shape.
    [Theory]
    [InlineData(1920, 1080, 608, 1080)]
    [InlineData(3840, 2160, 1080, 1920)]
    [InlineData(1280, 800, 450, 800)]
    public void A_window_scaled_twice_keeps_its_aspect_when_shrunk_to_the_monitor(int monitorWidth, int monitorHeight, int fitWidth, int fitHeight)
    {
        const float scale = 2f;
        var wanted = new WindowSettings((int)(WindowSettings.DefaultWidth * scale), (int)(WindowSettings.DefaultHeight * scale));

        var fitted = WindowFit.Fit(wanted, [new MonitorArea(0, 0, monitorWidth, monitorHeight)], current: 0, shrink: true);

        Assert.Equal((fitWidth, fitHeight), (fitted.Width, fitted.Height));
        // Whole pixels bend the aspect slightly: 607.5 becomes 608 on a full-HD monitor, so two
        // decimals are compared.
        Assert.Equal((double)WindowSettings.DefaultWidth / WindowSettings.DefaultHeight, (double)fitted.Width / fitted.Height, 2);
    }

    [Fact]
    public void Full_screen_is_kept_and_no_monitor_changes_nothing()
    {
        var wanted = new WindowSettings(32768, 32768, FullScreen: true);

        Assert.True(WindowFit.Fit(wanted, TwoMonitors, current: 1, shrink: true).FullScreen);
        // With an empty monitor list even an oversized window comes back as it was, despite the
        // request to shrink.
        Assert.Equal(wanted, WindowFit.Fit(wanted, [], current: 0, shrink: true));
    }
}
