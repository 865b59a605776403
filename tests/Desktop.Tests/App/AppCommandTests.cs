/*
 * Runs the real command line inside the test process, with output and error captured in writers,
 * and checks exit codes, messages and what is left on disk. Most tests go through Run, which hands
 * the parsed options to Launcher.Run; the last one passes its own launch functions to see the
 * options themselves. Runs that start the game get a data folder inside a temporary one, where
 * their log and settings can be read afterwards.
 */
using System.CommandLine;
using Hotplate.App;
using TestKit;

namespace Desktop.Tests;

/// <summary>The command line run in-process: what it accepts, what it refuses and with which exit code.</summary>
[Collection(WorldCollection.Name)]
public sealed class AppCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the folder and both writers
    /// start empty each time. Within one test they are shared, and the text of several runs adds
    /// up.
    /// </summary>
    private readonly TempFolder temp = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    private int Run(params string[] arguments) =>
        CommandLineRun.Run(AppCommand.Create(Launcher.Run), arguments, new InvocationConfiguration { Output = output, Error = error });

    [Fact]
    public void Headless_frames_run_and_end_normally()
    {
        var data = temp.File("data");

        Assert.Equal(ExitCodes.Ok, Run("--headless", "--frames", "60", "--seed", "7", "--data-dir", data));

        var log = File.ReadAllText(Path.Combine(data, "logs", "hotplate.log"));
        Assert.Contains("INFO Hotplate ended after 60 frames", log);
    }

    /// <summary>
    /// The number cases differ in what is wrong: "ten" is no number, 99999999999 does not fit in 32
    /// bits and so is answered with the range, and 0 parses but is below the minimum. In "--seed
    /// --headless" the second option is taken as the value of the first, while a --seed at the very
    /// end has no value at all.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "0" }, "--frames must be at least 1")]
    [InlineData(new[] { "--frames", "ten" }, "--frames takes a whole number, not 'ten'")]
    [InlineData(new[] { "--seed", "abc" }, "--seed takes a whole number, not 'abc'")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed takes a whole number from -2147483648 to 2147483647, not '99999999999'")]
    [InlineData(new[] { "--levels", "2.5", "--autoplay", "win" }, "--levels takes a whole number, not '2.5'")]
    [InlineData(new[] { "--seed", "--headless" }, "--seed takes a whole number, not '--headless'")]
    [InlineData(new[] { "--headless", "--seed" }, "--seed needs a value: --seed N")]
    [InlineData(new[] { "--levels", "0", "--autoplay", "win" }, "--levels must be at least 1")]
    [InlineData(new[] { "--window", "12x34" }, "out of range")]
    [InlineData(new[] { "--autoplay", "win,tie" }, "'tie'")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "must end in .png")]
    [InlineData(new[] { "--headless", "--screenshot", "shot.png" }, "--screenshot needs a window")]
    [InlineData(new[] { "--headless", "--window", "540x960" }, "cannot be used with --headless")]
    [InlineData(new[] { "--levels", "3" }, "give --autoplay PLAN")]
    [InlineData(new[] { "--input", "keys" }, "give --autoplay PLAN")]
    [InlineData(new[] { "--autoplay", "win", "--input", "mouse" }, "mouse")]
    [InlineData(new[] { "--fast" }, "Unrecognized command or argument '--fast'")]
    [InlineData(new[] { "--check-levels", "" }, "--check-levels needs a value: --check-levels DIR")]
    [InlineData(new[] { "--level", "", "--headless" }, "--level needs a value: --level FILE")]
    [InlineData(new[] { "--export-sounds", " " }, "--export-sounds needs a value: --export-sounds DIR")]
    [InlineData(new[] { "--language", "klingon" }, "'klingon' is not a language of the game; it speaks en, es, pt-BR")]
    public void Bad_options_exit_with_one_line_naming_the_fault(string[] arguments, string said)
    {
        // The data folder comes first, so the faulty option stays last where a case needs it
        // there, as with a trailing --seed.
        Assert.Equal(ExitCodes.BadOptions, Run(["--data-dir", temp.File("data"), .. arguments]));

        // Single makes a second line on the error stream a failure, so a usage text or stack trace
        // may not follow the message.
        var line = Assert.Single(Lines(error));
        Assert.Contains(said, line);
        Assert.EndsWith("; see --help.", line);
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void A_one_off_language_plays_the_run_in_it_and_leaves_the_remembered_one_alone()
    {
        var data = temp.File("data");

        // The tag is given as "pt_br" and logged as "pt-BR", so case and separator do not matter
        // on the command line.
        Assert.Equal(ExitCodes.Ok, Run("--headless", "--frames", "5", "--language", "pt_br", "--data-dir", data));
        Assert.Equal(ExitCodes.Ok, Run("--headless", "--frames", "5", "--data-dir", data));

        var log = File.ReadAllText(Path.Combine(data, "logs", "hotplate.log"));
        Assert.Contains("INFO Language: pt-BR (this run only)", log);
        // No settings file exists even after the second run, so the one-off choice was not saved.
        Assert.False(File.Exists(Hearth.LanguageSettings.PathIn(data)));
        // Words.OneOff is static and the runs share this process, so it has to be cleared when a
        // run ends or the next one would inherit the language.
        Assert.Null(Hotplate.Content.Words.OneOff);
    }

    /// <summary>
    /// In the first case the path is the file itself; in the second the file stands where a parent
    /// folder is needed, and the message names both. The first text has no {1}, and string.Format
    /// ignores the spare argument.
    /// </summary>
    [Theory]
    [InlineData("taken", "--data-dir '{0}' is a file, not a folder; see --help.")]
    [InlineData("taken/data", "--data-dir '{0}' cannot be made: '{1}' is a file, not a folder; see --help.")]
    public void A_data_folder_path_through_a_file_says_so(string under, string said)
    {
        var file = temp.File("taken");
        File.WriteAllText(file, "a file, not a folder");
        var path = temp.File(under);

        Assert.Equal(ExitCodes.BadOptions, Run("--headless", "--frames", "1", "--data-dir", path));

        Assert.Equal([string.Format(said, path, file)], Lines(error));
        Assert.Equal("a file, not a folder", File.ReadAllText(file));
    }

    [Fact]
    public void Help_lists_every_option()
    {
        Assert.Equal(0, Run("--help"));

        foreach (var option in new[] { "--data-dir", "--headless", "--frames", "--seed", "--screenshot", "--window", "--autoplay", "--levels", "--check-levels", "--level" })
            Assert.Contains(option, output.ToString());
    }

    /// <summary>
    /// Two ways in are compared: parsing an empty argument list through AppCommand, and the
    /// overload that takes the launch function directly. Both must hand over equal options, so a
    /// default changed in only one of them fails here. The 7 shows that the launch function's
    /// result comes back as the exit code.
    /// </summary>
    [Fact]
    public void No_arguments_launch_with_what_an_empty_command_line_parses_to()
    {
        LaunchOptions? parsed = null, unparsed = null;

        CommandLineRun.Run(AppCommand.Create((options, _) => { parsed = options; return 0; }), [], new InvocationConfiguration { Output = output, Error = error });
        Assert.Equal(7, CommandLineRun.Run((options, _) => { unparsed = options; return 7; }, []));

        Assert.NotNull(parsed);
        Assert.Equal(parsed, unparsed);
    }

    /// <summary>
    /// Empty entries are dropped, so the newline that ends the last message does not count as
    /// another line.
    /// </summary>
    private static string[] Lines(StringWriter writer) => writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public void Dispose()
    {
        temp.Dispose();
        output.Dispose();
        error.Dispose();
    }
}
