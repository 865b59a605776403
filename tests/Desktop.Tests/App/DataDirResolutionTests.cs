/*
 * Starts the built game with a data folder spelled as a symbolic link plus "/..", then finds out
 * from the log's place on disk which parent folder was used.
 */
namespace Desktop.Tests;

/// <summary>"--data-dir" names the folder the system means: "link/.." is the parent of the link's target.</summary>
public sealed class DataDirResolutionTests : IDisposable
{
    private readonly TempFolder temp = new();

    [Fact]
    public void A_parent_step_after_a_link_is_taken_from_the_links_target()
    {
        var target = Directory.CreateDirectory(temp.File(Path.Combine("real", "inner"))).FullName;
        Directory.CreateSymbolicLink(temp.File("link"), target);

        // The link points at real/inner, so "link/.." is real; cancelling the two parts as text
        // would give the temp folder itself instead.
        var run = AppProcess.Run(["--headless", "--frames", "2", "--data-dir", temp.File("link") + "/.."]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.True(File.Exists(temp.File(Path.Combine("real", "logs", "hotplate.log"))), "the game did not play in the folder the system names");
        Assert.False(Directory.Exists(temp.File("logs")));
    }

    public void Dispose() => temp.Dispose();
}
