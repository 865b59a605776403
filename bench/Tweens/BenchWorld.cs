using Hearth;

namespace Hotplate.Bench.Tweens;

/// <summary>A world with a throw-away data folder, for benchmarks that need the engine's services.</summary>
internal sealed class BenchWorld : IDisposable
{
    private readonly string dataPath = Path.Combine(Path.GetTempPath(), "hotplate-bench-" + Guid.NewGuid().ToString("N"));

    public BenchWorld() => World = World.Create(new WorldOptions { DataPath = dataPath, ConsoleLog = false });

    public World World { get; }

    public void Dispose()
    {
        World.Dispose();
        try { Directory.Delete(dataPath, recursive: true); } catch (IOException) { }
    }
}
