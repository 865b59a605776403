using Hearth.Desktop;

namespace Desktop.Tests;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData("", "", false)]
    [InlineData(null, null, false)]
    public void A_window_needs_an_X_or_Wayland_display(string? x11, string? wayland, bool usable)
    {
        if (!OperatingSystem.IsLinux()) return;
        var problem = DisplayCheck.Problem(name => name == "DISPLAY" ? x11 : name == "WAYLAND_DISPLAY" ? wayland : null);

        Assert.Equal(usable, problem is null);
        if (!usable) Assert.Contains("xvfb-run", problem);
    }
}
