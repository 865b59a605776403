using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// A bash script that drives the built app with X input on a display of its own (xvfb-run), the app's path in $APP and
/// its data folder in $DATA.
/// </summary>
public static class XvfbScript
{
    /// <summary>The script's exit code, and what it, the game and the game's log said.</summary>
    public sealed record Outcome(int ExitCode, string Said)
    {
        public void AssertSucceeded() => Assert.True(ExitCode == 0, Said);
    }

    /// <summary>Runs <paramref name="script"/> against a fresh data folder <paramref name="data"/>, for at most a minute.</summary>
    public static Outcome Run(string script, string data)
    {
        Directory.CreateDirectory(data);
        var start = new ProcessStartInfo(AppProcess.XvfbRun!, ["-a", "-s", "-screen 0 1280x1024x24", "bash", "-c", script])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["APP"] = AppProcess.AppDll;
        start.Environment["DATA"] = data;
        using var run = Process.Start(start)!;
        var output = run.StandardOutput.ReadToEndAsync();
        var error = run.StandardError.ReadToEndAsync();
        Assert.True(run.WaitForExit(TimeSpan.FromMinutes(1)), "the window session did not end within a minute");
        return new Outcome(run.ExitCode, $"exit {run.ExitCode}: {output.Result} {error.Result}\n{Log(data)}");
    }

    /// <summary>The game's log in <paramref name="data"/>, or a note that there is none.</summary>
    public static string Log(string data)
    {
        var file = Path.Combine(data, "logs", "hotplate.log");
        return File.Exists(file) ? File.ReadAllText(file) : "(no log)";
    }
}
