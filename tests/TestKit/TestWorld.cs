using System.Numerics;
using Hearth;

namespace TestKit;

/// <summary>
/// A world for one test: a temporary data folder, a memory log, a scripted pointer and a fixed step.
/// Tests that use it belong to a collection without parallelism, since one world runs at a time.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float Step = 1f / 60f;

    /// <param name="dataPath">A data folder prepared by the test (a mount, a read-only folder); a fresh temporary one when null.</param>
    /// <param name="mute">Start silent, as the command line's --mute does.</param>
    /// <param name="wallClock">The clock real-time waits keep to; the system's when null.</param>
    public TestWorld(int seed = 1, string? resourcePath = null, string? dataPath = null, bool mute = false, TimeProvider? wallClock = null)
    {
        DataPath = dataPath ?? NewDataPath();
        World = World.Create(new WorldOptions
        {
            DataPath = DataPath,
            Seed = seed,
            ConsoleLog = false,
            ResourcePath = resourcePath,
            Mute = mute,
            WallClock = wallClock,
        });
        Log.AddSink(Logs);
        World.Pointer.Source = Pointer;
    }

    /// <summary>A fresh temporary folder name, for a test that prepares a data folder before its world starts.</summary>
    public static string NewDataPath() => Path.Combine(Path.GetTempPath(), "hotplate-test-" + Guid.NewGuid().ToString("N"));

    public World World { get; }
    public string DataPath { get; }
    public MemoryLogSink Logs { get; } = new();
    public ScriptedPointer Pointer { get; } = new();

    /// <summary>Builds a live scene from <paramref name="build"/> and makes it active; creation steps run at the end.</summary>
    public Scene Build(Action<Scene> build, string name = "Test")
    {
        EnsureMainThreadContext();
        return World.Scenes.BuildNow(name, build);
    }

    /// <summary>
    /// The test runner installs its own context around each test method, after the constructor ran; put the engine's back
    /// so awaited continuations reach the frame loop. A context the code under test installed itself is kept.
    /// </summary>
    public static void EnsureMainThreadContext()
    {
        if (SynchronizationContext.Current is not MainThreadContext) MainThreadContext.InstallOnCurrentThread();
    }

    /// <summary>Builds an empty live scene, for tests that add objects one by one.</summary>
    public Scene Empty() => Build(_ => { });

    public void Frames(int count = 1)
    {
        EnsureMainThreadContext();
        for (var i = 0; i < count; i++) World.Step(Step);
    }

    /// <summary>Steps frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Step - 1e-4f));

    /// <summary>Steps until <paramref name="condition"/> holds; fails the test after <paramref name="maxFrames"/>.</summary>
    public void Until(Func<bool> condition, int maxFrames = 600, string? what = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            World.Step(Step);
        }
        if (!condition()) throw new TimeoutException($"Gave up after {maxFrames} frames waiting for {what ?? "the condition"}.");
    }

    /// <summary>Presses at a point, holds for some frames and releases, one reading per frame.</summary>
    public void Tap(Vector2 at, int heldFrames = 1)
    {
        Pointer.Press(at);
        Frames(heldFrames);
        Pointer.Release();
        Frames();
    }

    /// <summary>Presses at the first point, moves through the rest one frame each, and releases at the last.</summary>
    public void Drag(params Vector2[] path)
    {
        Pointer.Press(path[0]);
        Frames();
        foreach (var p in path.Skip(1))
        {
            Pointer.MoveTo(p);
            Frames();
        }
        Pointer.Release();
        Frames();
    }

    public IReadOnlyList<string> Info => Logs.Texts(LogLevel.Info);
    public IReadOnlyList<string> Warnings => Logs.Texts(LogLevel.Warning);
    public IReadOnlyList<string> Errors => Logs.Texts(LogLevel.Error);

    public void Dispose()
    {
        World.Quit();
        Log.RemoveSink(Logs);
        World.Dispose();
        try { Directory.Delete(DataPath, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
