using System.CommandLine;
using Hotplate.App;
using TestKit;

namespace Desktop.Tests;

/// <summary>The command line run in-process: what it accepts, what it refuses and with which exit code.</summary>
[Collection(WorldCollection.Name)]
public sealed class AppCommandTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    private int Run(params string[] arguments) =>
        AppCommand.Create(Launcher.Run).Parse(arguments).Invoke(new InvocationConfiguration { Output = output, Error = error });

    [Fact]
    public void Headless_frames_run_and_end_normally()
    {
        var data = temp.File("data");

        Assert.Equal(ExitCodes.Ok, Run("--headless", "--frames", "60", "--seed", "7", "--data-dir", data));

        var log = File.ReadAllText(Path.Combine(data, "logs", "hotplate.log"));
        Assert.Contains("INFO Hotplate ended after 60 frames", log);
    }

    [Theory]
    [InlineData(new[] { "--frames", "0" }, "--frames must be at least 1")]
    [InlineData(new[] { "--frames", "ten" }, "ten")]
    [InlineData(new[] { "--levels", "0", "--autoplay", "win" }, "--levels must be at least 1")]
    [InlineData(new[] { "--window", "12x34" }, "out of range")]
    [InlineData(new[] { "--autoplay", "win,tie" }, "'tie'")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "must end in .png")]
    [InlineData(new[] { "--headless", "--screenshot", "shot.png" }, "--screenshot needs a window")]
    [InlineData(new[] { "--headless", "--window", "540x960" }, "cannot be used with --headless")]
    [InlineData(new[] { "--levels", "3" }, "give --autoplay PLAN")]
    [InlineData(new[] { "--fast" }, "--fast")]
    public void Bad_options_exit_with_a_message(string[] arguments, string said)
    {
        Assert.Equal(ExitCodes.BadOptions, Run([.. arguments, "--data-dir", temp.File("data")]));
        Assert.Contains(said, error.ToString());
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_fails_the_start()
    {
        var file = temp.File("taken");
        File.WriteAllText(file, "a file, not a folder");

        Assert.Equal(ExitCodes.StartFailed, Run("--headless", "--frames", "1", "--data-dir", Path.Combine(file, "data")));
        Assert.Contains("Cannot use the data folder", error.ToString());
    }

    [Fact]
    public void Help_lists_every_option()
    {
        Assert.Equal(0, Run("--help"));

        foreach (var option in new[] { "--data-dir", "--headless", "--frames", "--seed", "--screenshot", "--window", "--autoplay", "--levels", "--check-levels", "--level" })
            Assert.Contains(option, output.ToString());
    }

    public void Dispose()
    {
        temp.Dispose();
        output.Dispose();
        error.Dispose();
    }
}
