using BenchmarkDotNet.Attributes;
using Hearth;
using Hotplate.Bench.Tweens;
using Orvane.Utility;

namespace Hotplate.Bench.Framework;

/// <summary>
/// One <c>Instance</c> read against scene size: with the slot filled (a stored reference and an existence test), and for a
/// type with no instance in the scene, where every read searches all loaded scenes, the cost an empty slot pays.
/// </summary>
[MemoryDiagnoser]
public class InstanceBenchmarks
{
    private BenchWorld world = null!;

    [Params(10, 100, 1_000, 10_000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new BenchWorld();
        world.World.Scenes.BuildNow("Instance", _ =>
        {
            SyntheticScene.Fill(Objects);
            new GameObject("manager").AddComponent<PresentManager>();
        });
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Description = "Instance, slot filled")]
    public PresentManager Filled() => PresentManager.Instance;

    [Benchmark(Description = "Instance, none in the scene (full search)")]
    public AbsentManager Search() => AbsentManager.Instance;

    public sealed class PresentManager : Singleton<PresentManager>;

    public sealed class AbsentManager : Singleton<AbsentManager>;
}
