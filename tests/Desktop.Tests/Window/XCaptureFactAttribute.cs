namespace Desktop.Tests;

/// <summary>A test that drives the real window with X input and captures it with ImageMagick's import; skipped where any is missing.</summary>
public sealed class XCaptureFactAttribute : FactAttribute
{
    public XCaptureFactAttribute()
    {
        if (AppProcess.XvfbRun is null || AppProcess.FindOnPath("xdotool") is null || AppProcess.FindOnPath("import") is null)
            Skip = "xvfb-run, xdotool or ImageMagick's import is missing, so the window cannot be pressed and captured; install them to run this test.";
    }
}
