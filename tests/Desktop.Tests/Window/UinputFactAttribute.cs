namespace Desktop.Tests;

/// <summary>
/// A test that plugs a virtual gamepad into the kernel (uinput) while the window plays under Xvfb; skipped where
/// /dev/uinput is missing or not writable (containers and most CI machines), or Xvfb, xdotool or python3 is missing.
/// </summary>
public sealed class UinputFactAttribute : FactAttribute
{
    public const string Device = "/dev/uinput";

    public UinputFactAttribute()
    {
        if (AppProcess.XvfbRun is null || AppProcess.FindOnPath("xdotool") is null || AppProcess.FindOnPath("python3") is null)
            Skip = "xvfb-run, xdotool or python3 is missing; install them (as .ci/run does) to run the virtual pad test.";
        else if (!File.Exists(Device))
            Skip = $"{Device} is missing on this machine, so no virtual gamepad can be plugged in; the scripted pad tests cover the same path from the engine's pad source up (load the uinput module, or run where it exists, to run this one).";
        else if (!CanWrite())
            Skip = $"{Device} is not writable by this user; give the user access (for example through the input group) to run the virtual pad test.";
    }

    private static bool CanWrite()
    {
        try
        {
            using var device = new FileStream(Device, FileMode.Open, FileAccess.Write);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
