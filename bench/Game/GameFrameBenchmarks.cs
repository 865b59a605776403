using BenchmarkDotNet.Attributes;

namespace Hotplate.Bench.Game;

/// <summary>
/// The engine step (<c>World.Step</c>: everything but drawing) of the busiest shipped level, the biggest kitchen, per frame, headless at the
/// fixed step. Cooking: every station cooking every placed piece, measured over the first 200 of the 240 cooking frames
/// (each iteration replays the level up to the cook button); the frame that starts cooking and the last frames, where
/// pieces finish with their bursts, are left out. Idle: the kitchen in play with nothing touched.
/// </summary>
[MemoryDiagnoser]
public class GameFrameBenchmarks
{
    public const int BusiestLevel = 30;
    private const int CookingFrames = 200;

    private GameSession cooking = null!;
    private GameSession idle = null!;

    [GlobalSetup(Target = nameof(Cooking))]
    public void SetupCooking() => cooking = new GameSession(BusiestLevel, autoplay: true);

    [IterationSetup(Target = nameof(Cooking))]
    public void ReachCooking()
    {
        cooking.FramesUntil(static s => !s.IsCooking);
        cooking.FramesUntil(static s => s.IsCooking);
        cooking.Frame();
    }

    [GlobalCleanup(Target = nameof(Cooking))]
    public void CleanupCooking() => cooking.Dispose();

    [Benchmark(Description = "Frame while cooking, level 30")]
    [InvocationCount(CookingFrames)]
    public void Cooking() => cooking.Frame();

    [GlobalSetup(Target = nameof(Idle))]
    public void SetupIdle()
    {
        idle = new GameSession(BusiestLevel, autoplay: false);
        for (var i = 0; i < 120; i++) idle.Frame();
    }

    [GlobalCleanup(Target = nameof(Idle))]
    public void CleanupIdle() => idle.Dispose();

    [Benchmark(Description = "Idle frame in play, level 30")]
    public void Idle() => idle.Frame();
}
