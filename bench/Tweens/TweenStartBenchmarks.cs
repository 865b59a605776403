using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hearth;

namespace Hotplate.Bench.Tweens;

/// <summary>
/// Starting a fully set-up tween (ease, yoyo loops, id, completion callback) once the pool has grown. Each start's
/// share includes ending it and recycling its slot, which steady play pays for as well.
/// </summary>
[MemoryDiagnoser]
public class TweenStartBenchmarks
{
    private const int Starts = 1_000;
    private static readonly Action Done = () => { };

    private BenchWorld world = null!;
    private TweenRunner runner = null!;
    private Transform[] objects = [];

    [GlobalSetup]
    public void Setup()
    {
        world = new BenchWorld();
        runner = world.World.Tweens;
        objects = new Transform[Starts];
        for (var i = 0; i < objects.Length; i++) objects[i] = GameObject.CreateTemplate("item").Transform;
        // One round grows the pool to what the measured rounds reuse.
        Start();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(OperationsPerInvoke = Starts, Description = "Start, per tween")]
    public void Start()
    {
        for (var i = 0; i < objects.Length; i++)
            objects[i].TweenScale(new Vector3(1.1f), 0.15f).SetEase(Ease.OutSine).SetLoops(2, LoopKind.Yoyo).SetId("start").OnComplete(Done);
        runner.Kill("start");
        runner.Update(0);
    }
}
