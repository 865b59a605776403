using System.Diagnostics;
using Hearth;
using Hearth.Desktop;
using Hotplate.App;
using Hotplate.Bench.Game;
using Hotplate.Content;

namespace Hotplate.Bench.Drawing;

/// <summary>
/// The frame's cost, measured in one window and one run: whole game frames (simulate, draw, present) of the busiest
/// shipped level against <see cref="PlainRaylibLoop"/> drawing the same picture with plain raylib calls (the frame
/// cost), against <see cref="EngineOverheadLoop"/> drawing it through the renderer's own draw path (the engine's
/// overhead) and, for comparison with earlier figures,
/// against that loop's meshes-only form, uncapped, in short rounds, each timing half the game's frames, the bare loops, then
/// the other half, so drift on a shared machine hits both sides alike. Two frames are measured. Idle: the level waiting
/// for its first tap. Busiest: the built-in player's level with every station cooking (morphing pieces, smoke and
/// bubbles, the HUD), the bare loops drawing a snapshot taken halfway through each round's cooking frames, as many
/// rounds a cook as fit. Game time advances a fixed 1/60 s a frame, so the cook plays the same frames however fast the
/// machine draws them.
/// Needs a display: run under xvfb-run. BenchmarkDotNet cannot own a window from its child processes, so this is a
/// plain timed loop: <c>dotnet run -c Release --project bench -- --draw-ratio [--frames N] [--rounds N] [--level N] [--only idle|busiest]</c>.
/// </summary>
public static class DrawRatio
{
    // The busiest shipped level: six stations, eight trays, 35 pieces.
    private const int BusiestLevel = 30;
    private const int GameSceneIndex = 1;
    private const float Step = 1f / 60f;
    private const double Goal = 1.05;
    // The cook runs 240 frames: 200 of them are timed, after the 10 that start it and before pieces finish with their bursts.
    private const int CookFramesSkipped = 10;
    private const int CookFramesTimed = 200;

    public static int Run(string[] args)
    {
        int Option(string name, int fallback) => args.SkipWhile(a => a != name).Skip(1).Select(int.Parse).FirstOrDefault(fallback);
        var frames = Option("--frames", 40);
        var rounds = Option("--rounds", 15);
        var level = Option("--level", BusiestLevel);
        var only = args.SkipWhile(a => a != "--only").Skip(1).FirstOrDefault();
        try
        {
            Console.WriteLine($"Drawing benchmark: level {level}, 540x960 window, {rounds} rounds of {frames} frames each (half the game's, the plain raylib loop's, the engine-overhead loop's, the meshes-only loop's, the other half of the game's), median of the rounds' ratios");
            if (only != "busiest") Measure("idle (waiting for the first tap)", autoplay: false, level, frames, rounds);
            if (only != "idle") Measure("busiest (every station cooking)", autoplay: true, level, frames, rounds);
            return 0;
        }
        catch (DesktopException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
    }

    private static void Measure(string name, bool autoplay, int level, int frames, int rounds)
    {
        var data = Path.Combine(Path.GetTempPath(), "hotplate-draw-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(data, "saves"));
        File.WriteAllText(Path.Combine(data, "saves", "SAVES.json"), $"{{\"Int|Level\": {level}}}");
        try
        {
            using var world = World.Create(new WorldOptions { DataPath = data, Seed = 1, ConsoleLog = false });
            var scenes = GameScenes.Create();
            if (autoplay) scenes = AutoplayScenes.With(scenes, new AutoplayRun(AutoplayPlan.Parse("win", out _)!, int.MaxValue));
            world.Scenes.SetList(scenes);
            using var host = DesktopHost.Open(world, new DesktopOptions { WindowSize = (540, 960), FixedStep = Step });
            world.Scenes.LoadNow(GameSceneIndex);
            var pin = new LevelPin(level, EngineObject.FindAnyOfType<GameHud>()!);
            void Frame()
            {
                host.RunFrame();
                // The focus navigator stands in front of the autoplayer's pointer.
                if (FocusPointer.PersonOf(world.Pointer.Source) is ScriptedPointer pointer) pin.AfterFrame(pointer);
            }
            void FramesUntil(Func<bool> condition)
            {
                for (var i = 0; i < 100_000 && !condition(); i++) Frame();
                if (!condition()) throw new InvalidOperationException($"The {name} frame was never reached.");
            }
            Repeat(120, Frame);
            // Lift the frame cap the game set: both loops should run as fast as the machine draws.
            world.TargetFrameRate = 1_000_000;

            using var assets = new BareAssets(world);
            var game = new List<double>();
            var plainRaylib = new List<double>();
            var gameCpu = new List<double>();
            var plainCpu = new List<double>();
            var bare = new List<double>();
            var meshesOnly = new List<double>();
            var drawn = "";
            var roundsPerCook = Math.Max(1, CookFramesTimed / frames);
            for (var round = 0; round < rounds; round++)
            {
                if (autoplay && round % roundsPerCook == 0)
                {
                    FramesUntil(() => !LevelPin.IsCooking);
                    FramesUntil(() => LevelPin.IsCooking);
                    Repeat(CookFramesSkipped, Frame);
                }
                // The game's frames are split round the bare loops', so drift on the machine falls on both sides
                // alike, and the snapshot is taken halfway through them, so the smoke and bubbles it holds are as
                // many as the game drew on average while the cook went on.
                int firstHalf = frames / 2, secondHalf = frames - frames / 2;
                var first = Time(firstHalf, Frame, gameCpu);
                using var plain = new PlainRaylibLoop(world, assets);
                using var loop = new EngineOverheadLoop(world, assets);
                using var narrow = new EngineOverheadLoop(world, assets, meshesOnly: true);
                drawn = $"{plain.PassCount} camera passes, {loop.MeshDraws} meshes ({loop.MorphCount} morphing), {loop.QuadCount} sprite and particle quads, {loop.HudCalls} HUD calls";
                Repeat(10, plain.Frame);
                plainRaylib.Add(Time(frames, plain.Frame, plainCpu));
                Repeat(10, loop.Frame);
                bare.Add(Time(frames, loop.Frame, new List<double>()));
                Repeat(10, narrow.Frame);
                meshesOnly.Add(Time(frames, narrow.Frame, new List<double>()));
                game.Add((first * firstHalf + Time(secondHalf, Frame, gameCpu) * secondHalf) / frames);
                // The game's two halves count as one round.
                gameCpu[^2] = (gameCpu[^2] * firstHalf + gameCpu[^1] * secondHalf) / frames;
                gameCpu.RemoveAt(gameCpu.Count - 1);
            }
            // The delegate is made before the count starts: making it is the measurement's allocation, not the frames'.
            Action frame = Frame;
            var before = GC.GetAllocatedBytesForCurrentThread();
            Repeat(autoplay ? 0 : 600, frame);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Report(name, game, plainRaylib, bare, meshesOnly, drawn);
            ReportCpu(gameCpu, plainCpu);
            if (!autoplay) Console.WriteLine($"    game frames allocate {allocated / 600.0:0.#} B each on the main thread (600 frames after the rounds)");
            world.Quit();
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

    /// <summary>
    /// Mean milliseconds per frame over <paramref name="count"/> frames, wall clock; the process's CPU time per frame
    /// (every thread, the software rasteriser's among them) is added to <paramref name="cpu"/>.
    /// </summary>
    private static double Time(int count, Action frame, List<double> cpu)
    {
        var cpuBefore = Environment.CpuUsage.TotalTime;
        var watch = Stopwatch.StartNew();
        Repeat(count, frame);
        var wall = watch.Elapsed.TotalMilliseconds / count;
        cpu.Add((Environment.CpuUsage.TotalTime - cpuBefore).TotalMilliseconds / count);
        return wall;
    }

    private static double Median(IEnumerable<double> values) => values.Order().ElementAt(values.Count() / 2);

    private static void ReportCpu(List<double> game, List<double> plain)
    {
        var ratio = Median(game.Zip(plain, (g, b) => g / b));
        Console.WriteLine($"    CPU per frame (whole process): game median {Median(game):0.000} ms, plain raylib {Median(plain):0.000} ms; frame cost by CPU, median over rounds = {ratio:0.00} (goal at most {Goal:0.00})");
    }

    private static void Report(string name, List<double> game, List<double> plainRaylib, List<double> bare, List<double> meshesOnly, string drawn)
    {
        static string Rounds(List<double> values) => string.Join(" ", values.Select(v => v.ToString("0.000")));
        // Each round's frames ran back to back, so its ratios are the least disturbed by other load on the machine.
        var fairRatio = Median(game.Zip(plainRaylib, (g, b) => g / b));
        var ratio = Median(game.Zip(bare, (g, b) => g / b));
        var narrowRatio = Median(game.Zip(meshesOnly, (g, b) => g / b));
        Console.WriteLine($"  {name}: both baselines draw {drawn}");
        Console.WriteLine($"    game frame         median {Median(game):0.000} ms   rounds {Rounds(game)}");
        Console.WriteLine($"    plain raylib       median {Median(plainRaylib):0.000} ms   rounds {Rounds(plainRaylib)}");
        Console.WriteLine($"    overhead loop      median {Median(bare):0.000} ms   rounds {Rounds(bare)}");
        Console.WriteLine($"    bare, meshes only  median {Median(meshesOnly):0.000} ms   rounds {Rounds(meshesOnly)}");
        Console.WriteLine($"    frame cost: ratio game / plain raylib, median over rounds = {fairRatio:0.00} (goal at most {Goal:0.00})");
        Console.WriteLine($"    engine overhead: ratio game / overhead loop = {ratio:0.00}; against the meshes only {narrowRatio:0.00}");
    }
}
