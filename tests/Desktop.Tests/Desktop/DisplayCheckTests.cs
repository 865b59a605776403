using Hearth.Desktop;

namespace Desktop.Tests;

public sealed class DisplayCheckTests
{
    // The window library speaks X11 only: a Wayland session without its X11 support crashed it.
    [Theory]
    [InlineData(":0", null, null)]
    [InlineData(":0", "wayland-0", null)]
    [InlineData(null, "wayland-0", "Xwayland")]
    [InlineData("", "", "xvfb-run")]
    [InlineData(null, null, "xvfb-run")]
    public void A_window_needs_an_X_display(string? x11, string? wayland, string? said)
    {
        if (!OperatingSystem.IsLinux()) return;
        var problem = DisplayCheck.Problem(name => name == "DISPLAY" ? x11 : name == "WAYLAND_DISPLAY" ? wayland : null);

        if (said is null) Assert.Null(problem);
        else Assert.Contains(said, problem);
    }
}
