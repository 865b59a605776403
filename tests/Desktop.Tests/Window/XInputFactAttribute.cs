namespace Desktop.Tests;

/// <summary>A test that drives the real window with X input under Xvfb; skipped where xvfb-run or xdotool is missing.</summary>
public sealed class XInputFactAttribute : FactAttribute
{
    public XInputFactAttribute()
    {
        if (AppProcess.XvfbRun is null || AppProcess.FindOnPath("xdotool") is null)
            Skip = "xvfb-run or xdotool is missing, so the window cannot be pressed with X input; install both (as .ci/run does) to run this test.";
    }
}
