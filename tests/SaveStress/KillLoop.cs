using System.Diagnostics;
using Hearth;

namespace SaveStress;

/// <summary>The outcome of a kill loop: runs made, states found intact, and states lost or torn (must be 0).</summary>
public sealed record KillLoopResult(int Runs, int Intact, int Lost, int Recovered, int HighestSaved)
{
    public override string ToString() =>
        $"{Runs} kills, {Intact} intact starts, {Recovered} recovered from the backup, {Lost} lost; highest number saved {HighestSaved}";
}

/// <summary>
/// Starts a saver, kills it with SIGKILL after a random moment, and checks that the next start reads the last number the
/// saver announced or the one it was committing — never an older one, never a torn file.
/// </summary>
public static class KillLoop
{
    public static KillLoopResult Run(int runs, string folder, string saverDll, int seed = 1)
    {
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        var saves = new SaveFacility(Path.Combine(folder, "saves"));
        int intact = 0, lost = 0, recovered = 0, highest = 0;
        for (var run = 0; run < runs; run++)
        {
            var announced = RunAndKill(saverDll, saves.Folder, random.Next(60, 400));
            var damagedBefore = Directory.Exists(saves.Folder) ? Directory.GetFiles(saves.Folder, "*.damaged-*").Length : 0;
            var found = StateReader.Read(saves);
            if (Directory.GetFiles(saves.Folder, "*.damaged-*").Length > damagedBefore) recovered++;
            var floor = Math.Max(highest, announced);
            if (found is { } n && n >= floor && n <= floor + 1) intact++;
            else if (found is null && floor == 0) intact++;
            else lost++;
            highest = Math.Max(highest, found ?? 0);
        }
        return new KillLoopResult(runs, intact, lost, recovered, highest);
    }

    private static int RunAndKill(string saverDll, string folder, int afterMs)
    {
        var info = new ProcessStartInfo("dotnet", [saverDll, "saver", folder]) { RedirectStandardOutput = true, UseShellExecute = false };
        using var process = Process.Start(info)!;
        var last = 0;
        var reader = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
                if (int.TryParse(line, out var n)) Volatile.Write(ref last, n);
        });
        // Wait until the saver has started committing, so the kill lands inside the loop.
        var started = Stopwatch.StartNew();
        while (Volatile.Read(ref last) == 0 && !process.HasExited && started.ElapsedMilliseconds < 10_000) Thread.Sleep(5);
        Thread.Sleep(afterMs % 40);
        process.Kill();
        process.WaitForExit();
        reader.Wait();
        return Volatile.Read(ref last);
    }
}
