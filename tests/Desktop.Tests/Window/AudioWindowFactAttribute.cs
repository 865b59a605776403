using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>A window test that opens an audio device too: it needs ALSA's library as well as a display.</summary>
public sealed class AudioWindowFactAttribute : FactAttribute
{
    public AudioWindowFactAttribute()
    {
        if (AppProcess.XvfbRun is null && !AppProcess.HasDisplay)
            Skip = "No display and no xvfb-run here, so the window cannot open; install xvfb (as .ci/run does) to run this test.";
        else if (!OperatingSystem.IsLinux() || !HasAlsa())
            Skip = "ALSA's library (libasound2) is not here, so no audio device can open; .ci/run installs it.";
    }

    private static bool HasAlsa()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return false;
        NativeLibrary.Free(alsa);
        return true;
    }
}
