namespace Desktop.Tests;

/// <summary>A test that acts on the running game's window on its own Xvfb display; skipped where Xvfb or xdotool is missing.</summary>
public sealed class XWindowFactAttribute : FactAttribute
{
    public XWindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !XServer.Available)
            Skip = "Needs Linux with Xvfb and xdotool (.ci/run installs them) to act on the running window.";
    }
}
