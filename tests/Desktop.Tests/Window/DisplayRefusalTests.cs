namespace Desktop.Tests;

/// <summary>
/// Displays that cannot take the game's window: the window library crashed the process on each (exit 139, nothing
/// said); the game must say what is missing, on the console and in its log, and end with its start-failure code.
/// </summary>
public sealed class DisplayRefusalTests : IDisposable
{
    private readonly TempFolder temp = new();

    [XWindowTheory]
    [InlineData("no server", "no X display answers at")]
    [InlineData("no GLX", "the display offers no OpenGL")]
    [InlineData("OpenGL 2.1", "an OpenGL older than 3.3")]
    public void The_game_names_what_the_display_lacks(string display, string said)
    {
        using var x = new XServer(options: display == "no GLX" ? ["-extension", "GLX"] : []);
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display == "no server" ? ":" + Unused() : x.Display,
            ["MESA_GL_VERSION_OVERRIDE"] = display == "OpenGL 2.1" ? "2.1" : null,
        };
        var data = temp.File("data");

        var run = AppProcess.Run(["--data-dir", data, "--frames", "3"], environment: environment);

        Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}: {run.Error}");
        Assert.Contains(said, run.Error);
        Assert.Contains(said, File.ReadAllText(Path.Combine(data, "logs", "hotplate.log")));
    }

    // A display number no server listens on: none has its socket.
    private static int Unused()
    {
        var number = 500;
        while (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock")) number++;
        return number;
    }

    public void Dispose() => temp.Dispose();
}
