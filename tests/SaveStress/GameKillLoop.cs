using System.Diagnostics;

namespace SaveStress;

/// <summary>The outcome of a game kill loop: kills made, starts that found the old or the new state, and starts that did not (must be 0).</summary>
public sealed record GameKillLoopResult(
    int Kills, int DuringSave, int Intact, int FoundNew, int Lost, int Errors, int HighestLevel, int LeftoverFiles, IReadOnlyList<string> Faults)
{
    public override string ToString() =>
        $"{Kills} kills ({DuringSave} inside a save call), {Intact} starts found the old or the new state ({FoundNew} the new one of an " +
        $"unfinished call), {Lost} did not, {Errors} errors logged at start; " +
        $"highest level saved {HighestLevel}; {LeftoverFiles} temporary files left by kills" + (Faults.Count > 0 ? "\n" + string.Join("\n", Faults) : "");
}

/// <summary>
/// Starts the game saver, kills it with SIGKILL at a random moment inside its saving, and checks what the next start reads:
/// the state of the last save that returned or of the one under way, never an older one, a mix, or the defaults.
/// A last start without saving checks the final kill.
/// </summary>
public static class GameKillLoop
{
    public static GameKillLoopResult Run(int kills, string folder, string saverDll, int seed = 1)
    {
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        int duringSave = 0, intact = 0, foundNew = 0, lost = 0, errors = 0, highest = 0;
        var faults = new List<string>();
        HashSet<string>? allowed = null;
        string? underWay = null;
        for (var run = 0; run <= kills; run++)
        {
            var last = run == kills;
            var lines = RunChild(saverDll, "game", folder, last ? null : random.Next(0, 40));
            var start = lines.FirstOrDefault(l => l.StartsWith("start ", StringComparison.Ordinal))?[6..];
            errors += lines.Count(l => l.StartsWith("error ", StringComparison.Ordinal));
            if (allowed is not null)
            {
                if (start is not null && allowed.Contains(start))
                {
                    intact++;
                    if (start == underWay) foundNew++;
                }
                else
                {
                    lost++;
                    faults.Add($"start {run} read \"{start}\", expected one of: {string.Join(" | ", allowed)}");
                }
            }
            (allowed, underWay) = Allowed(lines);
            if (underWay is not null) duringSave++;
            highest = Math.Max(highest, Level(start));
        }
        var leftovers = Directory.GetFiles(Path.Combine(folder, "saves"), "*.tmp").Length;
        return new GameKillLoopResult(kills, duringSave, intact, foundNew, lost, errors, highest, leftovers, faults);
    }

    /// <summary>The last state saved and, when a save was under way at the kill, the state it was writing.</summary>
    private static (HashSet<string> allowed, string? underWay) Allowed(List<string> lines)
    {
        var lastDone = lines.FindLastIndex(l => l.StartsWith("done ", StringComparison.Ordinal));
        var lastNext = lines.FindLastIndex(l => l.StartsWith("next ", StringComparison.Ordinal));
        var start = lines.First(l => l.StartsWith("start ", StringComparison.Ordinal))[6..];
        var saved = lastDone >= 0 ? lines[lastDone][5..] : start;
        var underWay = lastNext > lastDone ? lines[lastNext][5..] : null;
        return (underWay is null ? [saved] : [saved, underWay], underWay);
    }

    private static int Level(string? state) =>
        state?.Split(' ').FirstOrDefault(p => p.StartsWith("Level=", StringComparison.Ordinal)) is { } p && int.TryParse(p[6..], out var n) ? n : 0;

    /// <summary>
    /// Runs the <paramref name="saver"/>'s saver ("game", "shop") and kills it <paramref name="killAfterMs"/> after its
    /// first save returned; null runs its start that only checks. The lines it printed.
    /// </summary>
    internal static List<string> RunChild(string saverDll, string saver, string folder, int? killAfterMs)
    {
        var mode = saver + (killAfterMs is null ? "-check" : "-saver");
        var info = new ProcessStartInfo("dotnet", [saverDll, mode, folder]) { RedirectStandardOutput = true, UseShellExecute = false };
        using var process = Process.Start(info)!;
        var lines = new List<string>();
        var saved = new ManualResetEventSlim();
        var reader = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                lock (lines) lines.Add(line);
                if (line.StartsWith("done ", StringComparison.Ordinal)) saved.Set();
            }
        });
        if (killAfterMs is { } ms)
        {
            saved.Wait(TimeSpan.FromSeconds(20));
            Thread.Sleep(ms);
            process.Kill();
        }
        process.WaitForExit();
        reader.Wait();
        lock (lines) return [.. lines];
    }
}
