/*
 * Runs the game's command line inside the test process and judges it by exit code, captured text
 * and the files left on disk. Run sends both streams of a call into two string writers, which keep
 * adding up when one test runs several commands. xUnit makes a new instance for each test case, so
 * folder and writers start empty each time.
 */
using System.CommandLine;
using Hotplate.App;
using TestKit;

namespace Desktop.Tests;

/// <summary>`--generate-levels FROM TO DIR` run in-process: the files it writes pass the level check, and it never overwrites one.</summary>
[Collection(WorldCollection.Name)]
public sealed class GenerateLevelsTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    private int Run(params string[] arguments) =>
        AppCommand.Create(Launcher.Run).Parse(arguments).Invoke(new InvocationConfiguration { Output = output, Error = error });

    [Fact]
    public void The_written_levels_pass_the_check_and_the_same_numbers_write_the_same_files()
    {
        var folder = temp.File("made");
        Assert.Equal(ExitCodes.Ok, Run("--generate-levels", "31", "60", folder));
        // Both ends count: 31 to 60 is 60 - 31 + 1 = 30 files.
        Assert.Equal(30, Directory.GetFiles(folder, "*.json").Length);
        Assert.Contains($"Wrote 30 level files, 31 to 60, in {folder}.", output.ToString());

        Assert.Equal(ExitCodes.Ok, Run("--check-levels", folder));
        // The writer still holds the first command's text, so only its end belongs to this check.
        Assert.EndsWith($"Checked 30 level files in {folder}: no problems.", output.ToString().TrimEnd());

        // Level 45 made alone must equal level 45 made as the fifteenth of thirty, so a level's
        // content may depend on its number but not on the range asked for.
        var again = temp.File("again");
        Assert.Equal(ExitCodes.Ok, Run("--generate-levels", "45", "45", again));
        Assert.Equal(File.ReadAllText(Path.Combine(folder, "45.json")), File.ReadAllText(Path.Combine(again, "45.json")));
    }

    [Fact]
    public void A_level_already_in_the_folder_stops_the_run_before_anything_is_written()
    {
        var folder = temp.File("draft");
        Directory.CreateDirectory(folder);
        // Level 33 sits in the middle of 31 to 35: a run that looked for each file only on
        // reaching it would already have left 31 and 32 behind, which the single-file check below
        // would catch.
        File.WriteAllText(Path.Combine(folder, "33.json"), "a designer's edit");

        Assert.Equal(ExitCodes.StartFailed, Run("--generate-levels", "31", "35", folder));
        Assert.Equal("a designer's edit", File.ReadAllText(Path.Combine(folder, "33.json")));
        Assert.Single(Directory.GetFiles(folder));
        Assert.Contains("33.json' is already there; nothing was written", error.ToString());
    }

    /// <summary>
    /// A reversed range has its own message, while a number just below the limits, one just above
    /// them and a word that is no number share the other.
    /// </summary>
    [Theory]
    [InlineData("5", "2", "goes from FROM up to TO: 5 is above 2")]
    [InlineData("0", "3", "numbered from 1 to 9999")]
    [InlineData("x", "3", "numbered from 1 to 9999")]
    [InlineData("9990", "10000", "numbered from 1 to 9999")]
    public void Numbers_that_name_no_run_of_levels_are_refused(string from, string to, string said)
    {
        Assert.Equal(ExitCodes.BadOptions, Run("--generate-levels", from, to, temp.File("out")));
        Assert.Contains(said, error.ToString());
        Assert.False(Directory.Exists(temp.File("out")));
    }

    public void Dispose()
    {
        temp.Dispose();
        output.Dispose();
        error.Dispose();
    }
}
