namespace Hearth.Desktop;

/// <summary>
/// Opening a window where the display cannot take it crashes the native layer, so the host asks first. Under Linux the
/// window library speaks X11 only: a Wayland desktop serves it through its X11 support, which sets DISPLAY.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Why no window can open here as far as the environment tells, or none (Windows and macOS always have a display).</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY"))) return null;
        return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? "No display to open the window on: DISPLAY is not set. Run under a desktop session or xvfb-run, or use --headless."
            : "No X11 display to open the window on: this Wayland session has no X11 support (DISPLAY is not set). " +
              "Turn on the desktop's X11 support (Xwayland), or use --headless.";
    }

    private static Task<(string? Problem, float Scale)>? asking;

    /// <summary>
    /// Starts asking this machine's display what <see cref="ForWindow"/> tells, on a worker: under Linux a connection
    /// to the X server of its own, which the rest of the start-up can cover.
    /// </summary>
    public static void AskSoon() => asking ??= Task.Run(Ask);

    /// <summary>
    /// Why no window can open on this machine's display, asking the X server itself under Linux; and the desktop's
    /// scale for windows there (1 elsewhere: the window library asks the system itself).
    /// </summary>
    public static string? ForWindow(out float scale)
    {
        var (problem, found) = asking?.Result ?? Ask();
        asking = null;
        scale = found;
        return problem;
    }

    /// <summary>Lets go of what <see cref="ForWindow"/> kept of the display, once the window has opened or failed to.</summary>
    public static void Done()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) X11Display.Release();
    }

    private static (string?, float) Ask()
    {
        if (Problem(Environment.GetEnvironmentVariable) is { } problem) return (problem, 1);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return (null, 1);
        return X11Display.Ask(Environment.GetEnvironmentVariable("DISPLAY")!);
    }

    /// <summary>
    /// Whether the window library may multiply a window's size by <paramref name="scale"/>: a scale that cannot size a
    /// window (an "Xft.dpi" of 0, or of words) made the X server refuse the window and the process end.
    /// </summary>
    public static bool CanScale(float scale) => scale > 0 && WindowSettings.DefaultHeight * scale <= GameWindow.LargestOpeningSide;
}
