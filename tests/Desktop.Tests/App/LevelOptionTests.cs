/*
 * Starts the game in-process on a single level file and reads the outcome from the exit code, the
 * log and the data folder. A playable file is used for each level of the run and leaves no saves.
 * A path or content that cannot be played ends in StartFailed with the reason in the log, which is
 * why those tests read the log and not the error stream. A clash of options is refused as
 * BadOptions, with its message on the error stream.
 */
using System.CommandLine;
using Hotplate.App;
using TestKit;

namespace Desktop.Tests;

/// <summary>`--level FILE` from the command line: the file plays and nothing is saved; a file that cannot be played stops the start.</summary>
[Collection(WorldCollection.Name)]
public sealed class LevelOptionTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly StringWriter error = new();

    private int Run(params string[] arguments) =>
        AppCommand.Create(Launcher.Run).Parse(arguments).Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = error });

    [Fact]
    public void A_level_file_is_played_level_after_level_and_nothing_is_saved()
    {
        var file = temp.File("draft.json");
        // The copy gets a name that is not a number, so 'Level draft' in the log can only come
        // from the file's name.
        File.Copy(Path.Combine(LevelCheckCommand.ShippedLevels, "4.json"), file);
        var data = temp.File("data");

        Assert.Equal(ExitCodes.Ok, Run("--level", file, "--headless", "--autoplay", "win", "--levels", "2", "--data-dir", data));

        var log = File.ReadAllText(Path.Combine(data, "logs", "hotplate.log"));
        Assert.Contains($"Playing the level file '{file}' alone", log);
        // The count moves on to 2 while the name stays draft: the second level is the same file
        // again.
        Assert.Contains("Autoplay starts level 2 (Level draft)", log);
        // Checking for the folder is stricter than checking for a save file, as not even an empty
        // saves folder may appear.
        Assert.False(Directory.Exists(Path.Combine(data, "saves")));
    }

    [Fact]
    public void A_level_file_that_cannot_be_played_fails_the_start_with_its_fault()
    {
        var file = temp.File("draft.json");
        // The JSON breaks off after the colon, so the fault lies in reading it and not in what the
        // level contains.
        File.WriteAllText(file, "{ \"sky\": ");

        Assert.Equal(ExitCodes.StartFailed, Run("--level", file, "--headless", "--frames", "5", "--data-dir", temp.File("data")));
        Assert.Contains($"Level file '{file}' is invalid: it is not valid JSON", File.ReadAllText(Path.Combine(temp.File("data"), "logs", "hotplate.log")));
    }

    [Theory]
    [InlineData("missing.json", "there is no such file")]
    [InlineData("levels", "it is a folder, not a level file")]
    public void A_level_path_that_names_no_file_says_what_it_names(string name, string said)
    {
        var path = temp.File(name);
        // The first row's path is left uncreated; the second becomes a folder, so that it exists
        // but is still no level file.
        if (name == "levels") Directory.CreateDirectory(path);

        Assert.Equal(ExitCodes.StartFailed, Run("--level", path, "--headless", "--frames", "5", "--data-dir", temp.File("data")));
        Assert.Contains($"Level file '{path}' is invalid: {said}", File.ReadAllText(Path.Combine(temp.File("data"), "logs", "hotplate.log")));
    }

    [Fact]
    public void Checking_and_playing_a_level_file_do_not_go_together()
    {
        // The draft is never written, so the refusal comes from the pair of options and not from a
        // missing file.
        Assert.Equal(ExitCodes.BadOptions, Run("--check-levels", "--level", temp.File("draft.json")));
        Assert.Contains("--check-levels checks and exits", error.ToString());
    }

    public void Dispose()
    {
        temp.Dispose();
        error.Dispose();
    }
}
