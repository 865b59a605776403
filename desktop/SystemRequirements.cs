namespace Hearth.Desktop;

/// <summary>The oldest system each platform's release runs on, in the words a player can check against their machine.</summary>
public static class SystemRequirements
{
    /// <summary>The C library version the bundled window library needs under Linux (the runtime beside it needs less).</summary>
    public const string LinuxGlibc = "2.35";

    /// <summary>What this platform's release needs, as one phrase.</summary>
    public static string Minimum =>
        OperatingSystem.IsWindows() ? "Windows 10 or 11 (64-bit) with an OpenGL 3.3 graphics driver"
        : OperatingSystem.IsMacOS() ? "macOS 15 or newer"
        : $"glibc {LinuxGlibc} or newer: Ubuntu 22.04, Debian 12, Fedora 36 or later, with OpenGL 3.3";
}
