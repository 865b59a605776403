namespace Hearth.Desktop;

/// <summary>Opening a window without a display crashes the native layer, so the host asks first.</summary>
public static class DisplayCheck
{
    /// <summary>Why no window can open here, or none when a display is there (Windows and macOS always have one).</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "No display to open the window on: neither DISPLAY nor WAYLAND_DISPLAY is set. " +
               "Run under a desktop session or xvfb-run, or use --headless.";
    }
}
