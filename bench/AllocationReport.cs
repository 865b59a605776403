using Hotplate.Content;
using Hotplate.Bench.Engine;
using Hotplate.Bench.Tweens;

namespace Hotplate.Bench;

/// <summary>`alloc` mode: bytes allocated per steady frame, measured over 600 frames after a warm-up.</summary>
internal static class AllocationReport
{
    private const int Frames = 600;

    public static int Run()
    {
        Console.WriteLine($"{"scene",-40} {"bytes in 600 frames",20} {"per frame",10}");
        foreach (var stations in new[] { 10, 100 })
        {
            using var bench = new BenchWorld();
            var scene = BusyScene.Build(bench.World, stations);
            Report($"busy synthetic scene, {stations} stations", FrameAllocations.Measure(() => scene.Step(bench.World), Frames));
        }
        using (var bench = new BenchWorld())
        {
            bench.World.Scenes.SetList(GameScenes.Create());
            bench.World.Scenes.LoadNow(0);
            for (var i = 0; i < 240; i++) bench.World.Step(1f / 60f);
            Report($"app scene 0 ({bench.World.Scenes.ActiveScene!.Name}), headless", FrameAllocations.Measure(() => bench.World.Step(1f / 60f), Frames));
        }
        return 0;
    }

    private static void Report(string scene, long bytes) => Console.WriteLine($"{scene,-40} {bytes,20:N0} {bytes / (double)Frames,10:N1}");
}
