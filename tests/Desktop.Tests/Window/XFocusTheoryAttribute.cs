namespace Desktop.Tests;

/// <summary>
/// A table of cases that moves the X focus from the game's window to another one under Xvfb; skipped where xvfb-run,
/// xdotool or xmessage (x11-utils) is missing.
/// </summary>
public sealed class XFocusTheoryAttribute : TheoryAttribute
{
    public XFocusTheoryAttribute()
    {
        if (AppProcess.XvfbRun is null || AppProcess.FindOnPath("xdotool") is null || AppProcess.FindOnPath("xmessage") is null)
            Skip = "xvfb-run, xdotool or xmessage is missing, so no other window can take the focus; install xvfb, xdotool and x11-utils (as .ci/run does) to run this test.";
    }
}
