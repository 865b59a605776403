using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// A bash script that drives the built app with X input on a display of its own (xvfb-run), the app's path in $APP and
/// its data folder in $DATA.
/// </summary>
public static class XvfbScript
{
    /// <summary>
    /// The opening every window script shares: the game started at 540 x 960 on a silent sound device, its window id in
    /// $wid, its pid in $game, its log in $log, and waitfor LINE, which waits up to 15 s for an INFO line of the log.
    /// </summary>
    public const string GameStart = """
        set -e
        mkdir -p "$DATA/home"
        echo 'pcm.!default { type null }' > "$DATA/home/.asoundrc"
        HOME="$DATA/home" dotnet "$APP" --data-dir "$DATA" --window 540x960 > "$DATA/out.txt" 2>&1 &
        game=$!
        wid=$(xdotool search --sync --name Hotplate | head -1)
        log="$DATA/logs/hotplate.log"
        waitfor() { for i in $(seq 1 300); do grep -q "INFO $1" "$log" 2>/dev/null && return 0; sleep 0.05; done; echo "no '$1' in the log"; kill $game; exit 2; }

        """;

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
