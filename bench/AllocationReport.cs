using Hearth;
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
            var f = Hearth.EngineObject.FindAllOfType<Ticker>();
            Console.WriteLine($"ticks {f.Sum(t => t.ticks)} presses {Hearth.EngineObject.FindAllOfType<PressTarget>().Sum(t => t.presses)} posts {Hearth.EngineObject.FindAnyOfType<Poster>()!.runs} tweens {bench.World.Tweens.RunningCount} particles {Hearth.EngineObject.FindAllOfType<ParticleEffect>().Sum(p => p.ParticleCount)} routines {bench.World.Routines.Count}");
        }
        return 0;
    }

    private static void Report(string scene, long bytes) => Console.WriteLine($"{scene,-40} {bytes,20:N0} {bytes / (double)Frames,10:N1}");
}
