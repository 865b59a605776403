using BenchmarkDotNet.Attributes;
using Hotplate.Bench.Tweens;
using Orvane.Scriptable;

namespace Hotplate.Bench.Saving;

/// <summary>
/// One <c>SetSave</c>: the whole save file rewritten in one commit (the old file kept as the backup, both written to a
/// temporary file, flushed to disk and renamed, the folder flushed) on the machine's real disk, with a save list the
/// size of the game's.
/// </summary>
[MemoryDiagnoser]
public class SetSaveBenchmarks
{
    private BenchWorld world = null!;
    private GameData data = null!;
    private int level;

    [GlobalSetup]
    public void Setup()
    {
        world = new BenchWorld();
        data = new GameData
        {
            Name = "GameData",
            saves =
            [
                new("Level", TVariable.VariableType.Int, 1),
                new("Coin", TVariable.VariableType.Int, 120),
                new("Attempt", TVariable.VariableType.Int, 1),
                new("Sound", TVariable.VariableType.Bool, true),
                new("Volume", TVariable.VariableType.Float, 0.8f),
                new("Player", TVariable.VariableType.String, "chef"),
            ],
        };
        data.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Description = "GameData.SetSave, file replaced and flushed")]
    public bool SetSave() => data.SetSave("Level", ++level);
}
