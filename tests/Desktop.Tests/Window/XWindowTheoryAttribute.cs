namespace Desktop.Tests;

/// <summary>A table of cases acting on the game's window on its own Xvfb display; skipped where Xvfb or xdotool is missing.</summary>
public sealed class XWindowTheoryAttribute : TheoryAttribute
{
    public XWindowTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux() || !XServer.Available)
            Skip = "Needs Linux with Xvfb and xdotool (.ci/run installs them) to act on the running window.";
    }
}
