using BenchmarkDotNet.Attributes;
using Hearth;

namespace Hotplate.Bench.Game;

/// <summary>
/// What a window turned between portrait and landscape costs: the busiest level in play, its views reframed, the strip
/// camera and the tray receiver moved and the HUD reflowed, one change of shape per call (there and back in two).
/// </summary>
[MemoryDiagnoser]
public class ScreenShapeBenchmarks
{
    private GameSession session = null!;

    [GlobalSetup]
    public void Setup()
    {
        session = new GameSession(GameFrameBenchmarks.BusiestLevel, autoplay: false);
        for (var i = 0; i < 120; i++) session.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => session.Dispose();

    [Benchmark(Description = "Turn the screen, level 12")]
    public void Turn() =>
        session.World.ScreenShape = session.World.ScreenShape == ScreenShape.Portrait ? ScreenShape.Landscape : ScreenShape.Portrait;
}
