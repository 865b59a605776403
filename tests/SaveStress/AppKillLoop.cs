using System.Diagnostics;
using System.Text.RegularExpressions;

namespace SaveStress;

/// <summary>The outcome of an app kill loop: kills made by signal, wins logged, and won levels the next start lacked (must be 0).</summary>
public sealed record AppKillLoopResult(int Kills, int Sigkills, int Sigterms, int OrderlyQuits, int WinsLogged, int Lost, int HighestLevel,
    IReadOnlyList<string> Faults)
{
    public override string ToString() =>
        $"{Kills} kills ({Sigkills} SIGKILL, {Sigterms} SIGTERM, {OrderlyQuits} of those ended in order), {WinsLogged} wins logged, " +
        $"{Lost} won levels missing at the next start; highest level {HighestLevel}" + (Faults.Count > 0 ? "\n" + string.Join("\n", Faults) : "");
}

/// <summary>
/// The real game, headless and winning level after level, killed at random moments with SIGKILL or SIGTERM. Every
/// "Level N is won" in the log of a run must be kept: the next start plays level N + 1 or later. A last start checks
/// the last kill.
/// </summary>
public static partial class AppKillLoop
{
    public static AppKillLoopResult Run(int kills, string folder, string appDll, int seed = 1)
    {
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        int sigkills = 0, sigterms = 0, orderly = 0, wins = 0, lost = 0, highest = 0;
        var faults = new List<string>();
        var wonBefore = 0;
        for (var run = 0; run <= kills; run++)
        {
            var last = run == kills;
            var term = !last && random.Next(2) == 0;
            var (lines, exit) = RunOnce(appDll, folder, last ? null : random.Next(0, 400), term);
            if (lines.Select(l => StartLine().Match(l)).FirstOrDefault(m => m.Success) is { } started)
            {
                var level = int.Parse(started.Groups[1].Success ? started.Groups[1].Value : started.Groups[2].Value);
                // Counted as lost by the look at the save after the run before; a fault of its own only if that held.
                if (level <= wonBefore) faults.Add($"run {run} started at level {level}, though level {wonBefore} was won before");
            }
            var won = lines.Select(l => WonLine().Match(l)).Where(m => m.Success).Select(m => int.Parse(m.Groups[1].Value)).ToList();
            wins += won.Count;
            if (won.Count > 0) wonBefore = won.Max();
            // What the next start will play: the saved level, or the pending one a win left.
            var saved = SavedLevel(folder);
            highest = Math.Max(highest, saved);
            if (saved <= wonBefore)
            {
                lost++;
                faults.Add($"after run {run} the save holds level {saved}, though the log says level {wonBefore} was won");
            }
            if (last) break;
            if (term)
            {
                sigterms++;
                if (exit == 0 && lines.Any(l => l.Contains("Hotplate ended after"))) orderly++;
            }
            else sigkills++;
        }
        return new AppKillLoopResult(kills, sigkills, sigterms, orderly, wins, lost, highest, faults);
    }

    /// <summary>
    /// Starts the game and, once it has won a level, signals it <paramref name="killAfterMs"/> later; null waits for
    /// its first level start and ends it in order. The run's own log lines and exit code.
    /// </summary>
    private static (List<string> lines, int exit) RunOnce(string appDll, string folder, int? killAfterMs, bool term)
    {
        var log = Path.Combine(folder, "logs", "hotplate.log");
        var earlier = RunLines(log, null).FirstOrDefault();
        var start = new ProcessStartInfo("dotnet", [appDll, "--headless", "--autoplay", "win", "--levels", "1000000", "--data-dir", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        var wanted = killAfterMs is null ? StartLine() : WonLine();
        while (!process.HasExited && clock.Elapsed < TimeSpan.FromSeconds(60) && !RunLines(log, earlier).Any(l => wanted.IsMatch(l))) Thread.Sleep(5);
        Thread.Sleep(killAfterMs ?? 0);
        if (killAfterMs is null || term) Process.Start("kill", ["-TERM", process.Id.ToString()])!.WaitForExit();
        else process.Kill();
        process.WaitForExit();
        return (RunLines(log, earlier), process.ExitCode);
    }

    /// <summary>The lines of the log from the last run's first line on, across a rotation; none while that is still <paramref name="earlier"/>'s.</summary>
    private static List<string> RunLines(string log, string? earlier)
    {
        var lines = new List<string>();
        foreach (var file in new[] { log + ".1", log })
            try { lines.AddRange(File.ReadAllLines(file)); }
            catch (IOException) { }
        var first = lines.FindLastIndex(l => l.Contains(" starting headless in "));
        return first < 0 || lines[first] == earlier ? [] : lines[first..];
    }

    private static int SavedLevel(string folder)
    {
        var text = File.ReadAllText(Path.Combine(folder, "saves", "SAVES.json"));
        return SavedNumber().Matches(text).Select(m => int.Parse(m.Groups[1].Value)).DefaultIfEmpty(1).Max();
    }

    [GeneratedRegex(@"""Int\|Level(?:Pending)?"": (\d+)")]
    private static partial Regex SavedNumber();

    [GeneratedRegex(@"Level (\d+) starts: |the game goes on from level (\d+)\.")]
    private static partial Regex StartLine();

    [GeneratedRegex(@"Level (\d+) is won: ")]
    private static partial Regex WonLine();
}
