namespace Desktop.Tests;

/// <summary>The built executable headless, as the README's run command starts it.</summary>
public sealed class HeadlessProcessTests : IDisposable
{
    private readonly TempFolder temp = new();

    [Fact]
    public void Headless_run_ends_normally_and_writes_the_log_under_its_version()
    {
        var data = temp.File("data");
        var version = AppProcess.Run(["--version"]);

        var run = AppProcess.Run(["--headless", "--frames", "60", "--data-dir", data]);

        Assert.Equal(0, version.ExitCode);
        Assert.Matches(@"^\d+\.\d+\.\d+\s*$", version.Output);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var log = File.ReadAllLines(Path.Combine(data, "logs", "hotplate.log"));
        Assert.EndsWith($" INFO Hotplate {version.Output.Trim()} starting headless in {data}", log[0]);
        Assert.Contains(log, line => line.Contains(" INFO Hotplate ended after 60 frames"));
        Assert.DoesNotContain(log, line => line.Contains(" ERROR "));
    }

    [Fact]
    public void Bad_option_exits_non_zero_with_a_message()
    {
        var run = AppProcess.Run(["--frames", "many", "--data-dir", temp.File("data")]);

        Assert.Equal(1, run.ExitCode);
        Assert.Equal("--frames takes a whole number, not 'many'; see --help.", run.Error.Trim());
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
