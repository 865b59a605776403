/*
 * Fits saved window sizes and positions onto a made-up pair of monitors, so no real screen is
 * needed. Without a position the current monitor counts, and a window that already fits keeps its
 * null position for the system to place.
 */
using Hearth.Desktop;

namespace Desktop.Tests;

public sealed class WindowFitTests
{
    /// <summary>
    /// Side by side, the second starting at x = 1920 and being 56 pixels lower in height.
    /// </summary>
    private static readonly MonitorArea[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    /// <summary>
    /// The window's corner picks the monitor: 900 x 900 at (1800, 500) goes to the first, at 1920 -
    /// 900 = 1020 and 1080 - 900 = 180. A corner on neither, as (-4000, 99999), centres it on the
    /// current one: (1920 - 540) / 2 = 690.
    /// </summary>
    [Theory]
    // width, height, x, y, shrink -> width, height, x, y
    [InlineData(540, 960, null, null, true, 540, 960, null, null)]
    [InlineData(540, 960, 100, 50, true, 540, 960, 100, 50)]
    [InlineData(32768, 32768, null, null, true, 1920, 1080, 0, 0)]
    [InlineData(800, 2000, null, null, true, 800, 1080, 560, 0)]
    [InlineData(800, 2000, 2000, 10, true, 800, 1024, 2000, 0)]
    [InlineData(900, 900, 1800, 500, true, 900, 900, 1020, 180)]
    [InlineData(540, 960, 3100, 900, true, 540, 960, 2660, 64)]
    [InlineData(540, 960, -4000, 99999, true, 540, 960, 690, 60)]
    [InlineData(4000, 3000, 100, 100, false, 4000, 3000, 0, 0)]
    [InlineData(2000, 960, null, null, false, 2000, 960, null, null)]
    public void A_window_is_fitted_whole_onto_the_monitor_it_was_on(int width, int height, int? x, int? y, bool shrink,
        int fitWidth, int fitHeight, int? fitX, int? fitY)
    {
        var fitted = WindowFit.Fit(new WindowSettings(width, height, x, y), TwoMonitors, current: 0, shrink);

        Assert.Equal(new WindowSettings(fitWidth, fitHeight, fitX, fitY), fitted);
    }

    [Fact]
    public void Full_screen_is_kept_and_no_monitor_changes_nothing()
    {
        var wanted = new WindowSettings(32768, 32768, FullScreen: true);

        Assert.True(WindowFit.Fit(wanted, TwoMonitors, current: 1, shrink: true).FullScreen);
        Assert.Equal(wanted, WindowFit.Fit(wanted, [], current: 0, shrink: true));
    }
}
