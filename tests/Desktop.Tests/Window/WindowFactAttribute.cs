namespace Desktop.Tests;

/// <summary>A test that opens the real window: under xvfb-run where it exists, else on the display; skipped only where there is neither.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (AppProcess.XvfbRun is null && !AppProcess.HasDisplay)
            Skip = "No display and no xvfb-run here, so the window cannot open; install xvfb (as .ci/run does) to run this test.";
    }
}
