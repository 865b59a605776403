using BenchmarkDotNet.Attributes;
using Hotplate.Bench.Tweens;
using Orvane.Managers;
using Orvane.Scriptable;

namespace Hotplate.Bench.Saving;

/// <summary>
/// The longest a win's write can hold the main thread: one <c>SetSave</c> of a store at the most variables it keeps
/// (<see cref="SaveManager.MaxVariables"/>), beside one of the game's own six, on the machine's real disk.
/// </summary>
[MemoryDiagnoser]
public class LargeSaveBenchmarks
{
    private BenchWorld world = null!;
    private GameData data = null!;
    private int level;

    [Params(6, SaveManager.MaxVariables)]
    public int Variables { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new BenchWorld();
        data = new GameData { Name = "GameData" };
        data.saves.Add(new TVariable("Level", TVariable.VariableType.Int, 1));
        for (var i = 1; i < Variables; i++) data.saves.Add(new TVariable($"stray{i}", TVariable.VariableType.Int, i));
        data.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Description = "GameData.SetSave of a store of this many variables")]
    public bool SetSave() => data.SetSave("Level", ++level);
}
