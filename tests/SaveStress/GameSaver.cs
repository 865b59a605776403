using System.Globalization;
using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;
using static Orvane.Scriptable.TVariable.VariableType;

namespace SaveStress;

/// <summary>
/// A game start followed by saves in a loop, through the framework as the game saves: the main manager's creation loads
/// the game data, then each round a win's new level number and a coin award go through <see cref="GameData.SetSave"/>.
/// Prints "start STATE" with what the start read and one "error TEXT" per error it logged, then "next STATE" before each
/// save and "done STATE" once the save has returned.
/// </summary>
public static class GameSaver
{
    private static readonly TVariable[] Defaults =
        [new("Level", Int, 1), new("Coins", Int, 0), new("Chef", TVariable.VariableType.String, new string('x', 4096))];

    public static int Run(string folder, bool checkOnly)
    {
        var errors = new MemoryLogSink();
        using var world = World.Create(new WorldOptions { DataPath = folder, ConsoleLog = false, Seed = 1 });
        Log.AddSink(errors);
        var data = new GameData { Name = "GameData", defaultSaves = Defaults };
        world.Scenes.BuildNow("Game", _ => new GameObject("Managers").AddComponent<MainManager>().gameData = data);
        Say("start", State(data.saves));
        foreach (var error in errors.Texts(LogLevel.Error)) Say("error", error.ReplaceLineEndings(" "));
        if (checkOnly) return 0;

        for (var level = Level(data.saves) + 1; ; level++)
        {
            Save(data, "Level", level);
            Save(data, "Coins", level * 10);
        }
    }

    public static string State(IEnumerable<TVariable> saves) =>
        string.Join(' ', saves.Select(v => $"{v.name}={(v.Value is string s ? $"text({s.Length})" : Convert.ToString(v.Value, CultureInfo.InvariantCulture))}"));

    private static int Level(List<TVariable> saves) => saves.First(v => v.name == "Level").@int;

    private static void Save(GameData data, string name, int value)
    {
        var next = data.saves.ConvertAll(v => v.name == name ? new TVariable(name, v.type, value) : v);
        Say("next", State(next));
        data.SetSave(name, value);
        Say("done", State(data.saves));
    }

    private static void Say(string what, string state)
    {
        Console.Out.WriteLine($"{what} {state}");
        Console.Out.Flush();
    }
}
