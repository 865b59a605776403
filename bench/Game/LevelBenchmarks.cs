using BenchmarkDotNet.Attributes;
using Hearth;
using Orvane.Scriptable;

namespace Hotplate.Bench.Game;

/// <summary>
/// The busiest shipped level's content: one <c>Instantiate</c> of its template with the copy's creation steps, destroyed
/// again at the end of the frame, followed by one idle frame of the game (see <see cref="GameFrameBenchmarks"/>) so the
/// start-up queue and the tweens let go of the copy; and a full level restart as the player gets it from
/// the end screen's button: the frame that reads the release (restart event, old content destroyed, the level loaded
/// anew, its creation steps) and the new content's first frame (start-up steps and first per-frame steps).
/// </summary>
[MemoryDiagnoser]
public class LevelBenchmarks
{
    private GameSession game = null!;
    private GameObject template = null!;

    [GlobalSetup(Target = nameof(Instantiate))]
    public void SetupInstantiate()
    {
        game = new GameSession(GameFrameBenchmarks.BusiestLevel, autoplay: false);
        template = game.World.Resources.Load<Level>($"Levels/{GameFrameBenchmarks.BusiestLevel}")!.prefab!;
    }

    [Benchmark(Description = "Instantiate level 30, destroyed at the frame's end, then an idle frame")]
    public void Instantiate()
    {
        var copy = EngineObject.Instantiate(template, template.Transform.Position, template.Transform.Rotation);
        EngineObject.Destroy(copy);
        game.World.FinishFrame();
        // The copy's overlay camera stacked itself on the main camera; the level's end would empty the stack.
        Camera.Main!.Stack.Clear();
        // A frame lets the start-up queue and the tweens drop what the copy left there, as play would.
        game.Frame();
    }

    [GlobalSetup(Target = nameof(Restart))]
    public void SetupRestart() => game = new GameSession(GameFrameBenchmarks.BusiestLevel, autoplay: true);

    [IterationSetup(Target = nameof(Restart))]
    public void ReachEndScreen() => game.FramesUntil(static s => s.RestartIsNext);

    [Benchmark(Description = "Level restart: unload, load, first frame")]
    [InvocationCount(1)]
    public void Restart()
    {
        game.Frame();
        game.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
