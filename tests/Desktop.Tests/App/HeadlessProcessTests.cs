namespace Desktop.Tests;

/// <summary>The built executable headless, as the README's run command starts it.</summary>
public sealed class HeadlessProcessTests : IDisposable
{
    private readonly TempFolder temp = new();

    [Fact]
    public void Headless_run_ends_normally_and_writes_the_log()
    {
        var data = temp.File("data");

        var run = AppProcess.Run(["--headless", "--frames", "60", "--data-dir", data]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var log = File.ReadAllLines(Path.Combine(data, "logs", "hotplate.log"));
        Assert.Contains(log, line => line.Contains(" INFO Hotplate ended after 60 frames"));
        Assert.DoesNotContain(log, line => line.Contains(" ERROR "));
    }

    [Fact]
    public void Bad_option_exits_non_zero_with_a_message()
    {
        var run = AppProcess.Run(["--frames", "many", "--data-dir", temp.File("data")]);

        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains("many", run.Error);
    }

    [Fact]
    public void Window_without_a_display_fails_clearly()
    {
        // Only X11 and Wayland sessions can lack a display; elsewhere the window always has one.
        if (!OperatingSystem.IsLinux()) return;
        var run = AppProcess.Run(["--frames", "1", "--data-dir", temp.File("data")],
            environment: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("No display", run.Error);
    }

    public void Dispose() => temp.Dispose();
}
