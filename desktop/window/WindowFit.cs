namespace Hearth.Desktop;

/// <summary>
/// Where a window may open: whole on one monitor, so a remembered size or place from another screen (or a damaged
/// file) never opens a window the display cannot show or take.
/// </summary>
public static class WindowFit
{
    /// <summary>
    /// <paramref name="wanted"/> on the monitor holding its place: shrunk to that monitor when <paramref name="shrink"/>,
    /// both sides by the same factor so the window keeps its shape, then moved as little as needed to lie on it. A place on no monitor is replaced by the centre of monitor
    /// <paramref name="current"/>; a window without a place keeps none (the display centres it) unless it was shrunk.
    /// </summary>
    public static WindowSettings Fit(WindowSettings wanted, IReadOnlyList<MonitorArea> monitors, int current, bool shrink)
    {
        if (monitors.Count == 0) return wanted;
        var found = FindHome(wanted, monitors);
        var home = found ?? monitors[Math.Clamp(current, 0, monitors.Count - 1)];
        var (width, height) = shrink ? Shrunk(wanted.Width, wanted.Height, home) : (wanted.Width, wanted.Height);
        if (found is null)
        {
            var unchanged = wanted.X is null && wanted.Y is null && width == wanted.Width && height == wanted.Height;
            return unchanged ? wanted
                : wanted with { Width = width, Height = height, X = Centre(home.X, home.Width, width), Y = Centre(home.Y, home.Height, height) };
        }
        return wanted with
        {
            Width = width,
            Height = height,
            X = Math.Max(home.X, Math.Min(wanted.X!.Value, home.X + home.Width - width)),
            Y = Math.Max(home.Y, Math.Min(wanted.Y!.Value, home.Y + home.Height - height)),
        };
    }

    private static MonitorArea? FindHome(WindowSettings wanted, IReadOnlyList<MonitorArea> monitors)
    {
        if (wanted is not { X: int x, Y: int y }) return null;
        foreach (var monitor in monitors)
            if (monitor.Contains(x, y)) return monitor;
        return null;
    }

    // A portrait window clamped side by side on a landscape monitor turned near square (1080 x 1920 became 1080 x 1080).
    private static (int Width, int Height) Shrunk(int width, int height, MonitorArea home)
    {
        var by = Math.Min(1.0, Math.Min((double)home.Width / width, (double)home.Height / height));
        if (by >= 1.0) return (width, height);
        return (Math.Clamp((int)Math.Round(width * by), 1, home.Width), Math.Clamp((int)Math.Round(height * by), 1, home.Height));
    }

    private static int Centre(int start, int room, int size) => start + (room - size) / 2;
}
