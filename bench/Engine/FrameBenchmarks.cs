using BenchmarkDotNet.Attributes;
using Hotplate.Bench.Tweens;

namespace Hotplate.Bench.Engine;

/// <summary>
/// A whole frame without drawing (<c>World.Step</c>) of the synthetic busy scene, per frame. Each invoke runs one full
/// beat of the scripted finger (60 frames: press, drag, release, button tap, idle), so every frame kind is in the mean.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int Beat = 60;

    private BenchWorld world = null!;
    private BusyScene scene = null!;

    /// <summary>Stations in the scene; each adds a collider, a routine, a tween, a spinner and a particle effect.</summary>
    [Params(10, 100)]
    public int Stations { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new BenchWorld();
        scene = BusyScene.Build(world.World, Stations);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(OperationsPerInvoke = Beat, Description = "World.Step, busy synthetic scene")]
    public void Step()
    {
        for (var i = 0; i < Beat; i++) scene.Step(world.World);
    }
}
