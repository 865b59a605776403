using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>A test that acts on the running window while the game plays on an audio device: needs Xvfb, xdotool and ALSA's library.</summary>
public sealed class XAudioWindowFactAttribute : FactAttribute
{
    public XAudioWindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !XServer.Available)
            Skip = "Needs Linux with Xvfb and xdotool (.ci/run installs them) to act on the running window.";
        else if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            Skip = "ALSA's library (libasound2) is not here, so no audio device can open; .ci/run installs it.";
        else
            NativeLibrary.Free(alsa);
    }
}
