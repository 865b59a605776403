using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hearth;

namespace Hotplate.Bench.Tweens;

/// <summary>
/// One frame's tween update, per running tween. Each invoke advances 10,000 tweens in all: one frame of 10,000,
/// or more frames of fewer, which shows how the cost grows with the count.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int Operations = 10_000;

    private BenchWorld world = null!;
    private TweenRunner runner = null!;

    /// <summary>Tweens running at once.</summary>
    [Params(100, 1_000, 10_000)]
    public int Running { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new BenchWorld();
        runner = world.World.Tweens;
        for (var i = 0; i < Running; i++)
            GameObject.CreateTemplate("item").Transform
                .TweenScale(new Vector3(1.05f), 0.3f).SetLoops(-1, LoopKind.Yoyo).SetEase(Ease.Linear).SetDelay(i * 1e-5f);
        runner.Update(0.1f);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(OperationsPerInvoke = Operations, Description = "Update, per running tween")]
    public void Update()
    {
        for (var frames = Operations / Running; frames > 0; frames--) runner.Update(1f / 60f);
    }
}
