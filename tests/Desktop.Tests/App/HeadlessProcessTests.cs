/*
 * Starts the built game as a separate process and judges it by exit code, error text and the files
 * it leaves. A normal end gives 0, a bad option 1, and a start that finds no display or no usable
 * data folder 2. Most runs name their data folder; the home folder test leaves that option out and
 * sets the environment instead, so that the game has to choose its folders itself.
 */
using Hearth;
namespace Desktop.Tests;

/// <summary>The built executable headless, as the README's run command starts it.</summary>
public sealed class HeadlessProcessTests : IDisposable
{
    private readonly TempFolder temp = new();

    [Fact]
    public void Headless_run_ends_normally_and_writes_the_log_under_its_version()
    {
        var data = temp.File("data");
        // The executable is asked for its own version, so the log's first line can be checked
        // without a version number written into the test.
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
        // Both variables are given as null, since either kind of session could supply a display.
        var run = AppProcess.Run(["--frames", "1", "--data-dir", temp.File("data")],
            environment: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("No display", run.Error);
    }

    // The runtime names no home folder for a HOME that does not exist, and the data folder landed wherever the game
    // was started from (for a HOME that is not a full path, too).
    [Theory]
    [InlineData("not made yet")]
    [InlineData("not a full path")]
    public void A_home_that_is_not_there_yet_or_names_no_place_keeps_the_data_out_of_the_working_folder(string home)
    {
        if (!OperatingSystem.IsLinux()) return;
        var working = temp.File("working");
        Directory.CreateDirectory(working);
        // One case is a full path whose folder does not exist; the other is the relative name
        // "home", which would resolve against the working folder.
        var given = home == "not made yet" ? temp.File("home") : "home";

        // No --data-dir is passed, and the XDG variables are null so that HOME is what decides the
        // folders.
        var run = AppProcess.Run(["--headless", "--frames", "3"], environment: new Dictionary<string, string?>
        {
            ["HOME"] = given,
            ["XDG_DATA_HOME"] = null,
            ["XDG_CONFIG_HOME"] = null,
            ["XDG_STATE_HOME"] = null,
        },
            workingFolder: working);

        // Checked for both cases before they part: a relative HOME taken at its word would leave a
        // "home" entry here.
        Assert.Empty(Directory.GetFileSystemEntries(working));
        if (home == "not made yet")
        {
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
            // The log belongs to the state folder and the lock file to the data folder, so the two
            // checks cover both defaults under a HOME the game had to create.
            Assert.True(File.Exists(Path.Combine(given, ".local", "state", "hotplate", "logs", "hotplate.log")));
            Assert.True(File.Exists(Path.Combine(given, ".local", "share", "hotplate", DataFolderLock.FileName)));
        }
        else
        {
            Assert.Equal(2, run.ExitCode);
            Assert.Equal("Cannot find the data folder: HOME is 'home', not a full path, so it names no folder for this user's data; " +
                         "set it, or give one with --data-dir DIR.", run.Error.Trim());
        }
    }

    public void Dispose() => temp.Dispose();
}
