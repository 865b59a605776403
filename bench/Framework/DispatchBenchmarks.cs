using BenchmarkDotNet.Attributes;
using Hearth;
using Hotplate.Bench.Tweens;
using Orvane.EventUtilities;
using Orvane.Managers;

namespace Hotplate.Bench.Framework;

/// <summary>
/// One lifecycle dispatch against scene size, with ten receivers spread over the scene. Every dispatch searches the
/// whole active scene, as the event manager must; "log line only" is a type value with no receivers or asset, which
/// leaves the dispatch's info line (written to the log file) and nothing else.
/// </summary>
[MemoryDiagnoser]
public class DispatchBenchmarks
{
    private const int Receivers = 10;

    private BenchWorld world = null!;
    private EventManager manager = null!;

    [Params(10, 100, 1_000, 10_000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new BenchWorld();
        var spread = Objects / Receivers;
        world.World.Scenes.BuildNow("Dispatch", _ =>
        {
            manager = new GameObject("EventManager").AddComponent<EventManager>();
            manager.Play = new GameEvent { Name = "Play", Type = EventTypeV.Play };
            SyntheticScene.Fill(Objects, (obj, i) =>
            {
                if (i % spread == spread - 1) obj.AddComponent<Receiver>();
            });
        });
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Description = "Call(Play), 10 receivers")]
    public void Play() => manager.Call(EventTypeV.Play);

    [Benchmark(Baseline = true, Description = "Call(42), log line only")]
    public void LogLineOnly() => manager.Call((EventTypeV)42);
}
