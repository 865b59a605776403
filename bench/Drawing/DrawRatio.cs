using System.Diagnostics;
using Hearth;
using Hearth.Desktop;
using Hotplate.Content;

namespace Hotplate.Bench.Drawing;

/// <summary>
/// The drawing goal, measured in one window and one run: whole game frames (simulate, draw, present) of the game scene
/// at its busiest level against a bare raylib loop drawing the same meshes, uncapped, in alternating rounds so drift hits both alike.
/// Needs a display: run under xvfb-run. BenchmarkDotNet cannot own a window from its child processes, so this is a
/// plain timed loop: <c>dotnet run -c Release --project bench -- --draw-ratio [--frames N]</c>.
/// </summary>
public static class DrawRatio
{
    private const int Rounds = 10;
    private const int Level = 12;
    private const int GameSceneIndex = 1;

    public static int Run(string[] args)
    {
        var frames = args.SkipWhile(a => a != "--frames").Skip(1).Select(int.Parse).FirstOrDefault(120);
        var data = Path.Combine(Path.GetTempPath(), "hotplate-draw-bench-" + Guid.NewGuid().ToString("N"));
        // Start at the busiest shipped level.
        Directory.CreateDirectory(Path.Combine(data, "saves"));
        File.WriteAllText(Path.Combine(data, "saves", "SAVES.json"), $"{{\"Int|Level\": {Level}}}");
        using var world = World.Create(new WorldOptions { DataPath = data, Seed = 1, ConsoleLog = true });
        world.Scenes.SetList(GameScenes.Create());
        try
        {
            using var host = DesktopHost.Open(world, new DesktopOptions { WindowSize = (540, 960) });
            world.Scenes.LoadNow(GameSceneIndex);
            Repeat(120, host.RunFrame);
            // Lift the frame cap the game set: both loops should run as fast as the machine draws.
            world.TargetFrameRate = 1_000_000;
            Repeat(60, host.RunFrame);
            using var bare = new BareDrawLoop(world);
            Repeat(120, bare.Frame);

            var game = new List<double>();
            var baseline = new List<double>();
            for (var round = 0; round < Rounds; round++)
            {
                game.Add(Time(frames, host.RunFrame));
                baseline.Add(Time(frames, bare.Frame));
            }
            // The delegate is made before the count starts: making it is the measurement's allocation, not the frames'.
            Action frame = host.RunFrame;
            var before = GC.GetAllocatedBytesForCurrentThread();
            Repeat(600, frame);
            var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / 600.0;
            Report(game, baseline, bare, frames);
            Console.WriteLine($"  game frames allocate {allocated:0.#} bytes each on the main thread (600 frames after warm-up)");
            world.Quit();
            return 0;
        }
        catch (DesktopException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    private static void Repeat(int count, Action frame)
    {
        for (var i = 0; i < count; i++) frame();
    }

    /// <summary>Mean milliseconds per frame over <paramref name="count"/> frames.</summary>
    private static double Time(int count, Action frame)
    {
        var watch = Stopwatch.StartNew();
        Repeat(count, frame);
        return watch.Elapsed.TotalMilliseconds / count;
    }

    private static void Report(List<double> game, List<double> baseline, BareDrawLoop bare, int frames)
    {
        double Median(IEnumerable<double> values) => values.Order().ElementAt(values.Count() / 2);
        // Each round's pair ran back to back, so its ratio is the least disturbed by other load on the machine.
        var ratio = Median(game.Zip(baseline, (g, b) => g / b));
        Console.WriteLine($"Drawing benchmark: level {Level} waiting for the first tap, {Rounds} rounds of {frames} frames each, 540x960 window, {bare.DrawCalls} meshes ({bare.Meshes.Count} distinct)");
        Console.WriteLine($"  game frame   median {Median(game):0.000} ms   rounds {string.Join(" ", game.Select(v => v.ToString("0.000")))}");
        Console.WriteLine($"  bare raylib  median {Median(baseline):0.000} ms   rounds {string.Join(" ", baseline.Select(v => v.ToString("0.000")))}");
        Console.WriteLine($"  ratio game / bare, median over rounds = {ratio:0.00} (goal at most 1.25)");
    }
}
