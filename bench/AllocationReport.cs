/*
 * Prints a table of allocation figures to the console, then one line on garbage collections. Run
 * measures each scene in turn and hands its byte total to Report, which divides by the shared
 * frame count, so a measurement must span exactly that many frames. The last autoplaying session
 * is used twice: SteadyCooking samples it, then MinuteOfCooking plays on from wherever that left
 * it.
 */
using Hotplate.Bench.Engine;
using Hotplate.Bench.Game;
using Hotplate.Bench.Tweens;

namespace Hotplate.Bench;

/// <summary>
/// `alloc` mode: main-thread bytes per steady frame over 600 frames after a warm-up (synthetic busy scenes, the busiest
/// level idle and cooking), then gen-0 collections over a minute of cooking (3,600 cooking frames, level after level,
/// headless at the fixed step).
/// </summary>
internal static class AllocationReport
{
    private const int Frames = 600;
    private const int MinuteOfFrames = 3_600;
    /// <summary>
    /// Must divide Frames evenly: 600 / 200 gives 3 cooks, while 250 would give 2 cooks and 500
    /// measured frames, still averaged over 600.
    /// </summary>
    private const int SteadyCookingFrames = 200;

    public static int Run()
    {
        Console.WriteLine($"{"frames",-58} {"bytes in 600",14} {"per frame",10}");
        foreach (var stations in new[] { 10, 100 })
        {
            using var bench = new BenchWorld();
            var scene = BusyScene.Build(bench.World, stations);
            Report($"busy synthetic scene, {stations} stations", FrameAllocations.Measure(() => scene.Step(bench.World), Frames));
        }
        using (var idle = new GameSession(GameFrameBenchmarks.BusiestLevel, autoplay: false))
        {
            for (var i = 0; i < 240; i++) idle.Frame();
            Report($"level {GameFrameBenchmarks.BusiestLevel}, idle in play", FrameAllocations.Measure(idle.Frame, Frames));
        }
        using (var heard = new GameSession(GameFrameBenchmarks.BusiestLevel, autoplay: true, sound: true))
            Report("level 12, cooking, every cue, loop and layer mixed", SteadyCooking(heard));
        using var game = new GameSession(GameFrameBenchmarks.BusiestLevel, autoplay: true);
        Report($"level {GameFrameBenchmarks.BusiestLevel}, cooking (frames 2-201 of 3 cooks)", SteadyCooking(game));
        MinuteOfCooking(game);
        return 0;
    }

    // The frame that starts cooking and the last ones, where pieces finish with their bursts, are events, not steady frames.
    private static long SteadyCooking(GameSession game)
    {
        long bytes = 0;
        for (var cook = 0; cook < Frames / SteadyCookingFrames; cook++)
        {
            // Leaves any cook already under way first, so that the next wait stops at the start of
            // a fresh one and the sample can't begin midway.
            game.FramesUntil(static s => !s.IsCooking);
            game.FramesUntil(static s => s.IsCooking);
            game.Frame();
            bytes += FrameAllocations.Measure(game.Frame, SteadyCookingFrames);
        }
        return bytes;
    }

    private static void MinuteOfCooking(GameSession game)
    {
        int cookingFrames = 0, allFrames = 0, cookingCollections = 0;
        var sessionCollections = GC.CollectionCount(0);
        var sessionBytes = GC.GetAllocatedBytesForCurrentThread();
        while (cookingFrames < MinuteOfFrames)
        {
            // Read before the step, so a frame that ends a cook still counts as cooking and the
            // one that starts it does not.
            var cooking = game.IsCooking;
            var before = GC.CollectionCount(0);
            game.Frame();
            allFrames++;
            if (!cooking) continue;
            cookingFrames++;
            cookingCollections += GC.CollectionCount(0) - before;
        }
        // The second collection count and the KB cover all frames since the method began, cooking
        // ones included; collections are process-wide, bytes this thread's only.
        Console.WriteLine($"gen-0 collections in {cookingFrames:N0} cooking frames (a minute at 60 Hz): {cookingCollections}; " +
                          $"in the whole {allFrames:N0} frames of play around them (placing, cooking, end screens, restarts): {GC.CollectionCount(0) - sessionCollections}, " +
                          $"with {(GC.GetAllocatedBytesForCurrentThread() - sessionBytes) / 1024:N0} KB allocated in all");
    }

    private static void Report(string frames, long bytes) => Console.WriteLine($"{frames,-58} {bytes,14:N0} {bytes / (double)Frames,10:N1}");
}
