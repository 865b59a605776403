using System.Globalization;
using Hearth;
using Hotplate.Content;
using Orvane.Managers;
using Orvane.Scriptable;
using static Orvane.Scriptable.TVariable.VariableType;

namespace SaveStress;

/// <summary>
/// A game start followed by shopping in a loop through the shop's own purchase: coins earned (the balance and the
/// total earned in one write), the next item bought, and once everything is owned a refund of it all (the items and
/// their coins in one write). Every state written keeps the balance plus the prices of the items owned equal to the
/// coins ever earned. Prints "start STATE" with what the start read and "error TEXT" per error logged at start, then
/// "next" before each write and "done STATE" once it has returned.
/// </summary>
public static class ShopSaver
{
    public const string Earned = "Earned";
    private const int Award = 40;
    private static readonly TVariable[] Defaults = [new("Level", Int, 1), new(CoinCounterBuilder.SaveName, Int, 0), new(Earned, Int, 0)];

    public static int Run(string folder, bool checkOnly)
    {
        var errors = new MemoryLogSink();
        using var world = World.Create(new WorldOptions { DataPath = folder, ConsoleLog = false, Seed = 1 });
        Log.AddSink(errors);
        var data = new GameData { Name = "GameData", defaultSaves = Defaults };
        world.Scenes.BuildNow("Game", _ => new GameObject("Managers").AddComponent<MainManager>().gameData = data);
        var state = new ShopState(data);
        Say("start", State(state));
        foreach (var error in errors.Texts(LogLevel.Error)) Say("error", error.ReplaceLineEndings(" "));
        if (checkOnly) return 0;

        while (true)
        {
            Say("next", "");
            GameData.WriteTogether(() =>
            {
                data.SetSave(CoinCounterBuilder.SaveName, ShopPurchase.Coins(data) + Award);
                data.SetSave(Earned, data.GetVariable(Earned).@int + Award);
            });
            Say("done", State(state));
            var next = ShopCatalogue.Items.FirstOrDefault(i => i.Price > 0 && !state.Bought.Contains(i.Id));
            Say("next", "");
            if (next is null) Refund(state);
            else ShopPurchase.Take(state, next, levelReached: 1);
            Say("done", State(state));
        }
    }

    /// <summary>Coins, the coins ever earned and the items owned, as the start and each write leave them.</summary>
    public static string State(ShopState state) => string.Create(CultureInfo.InvariantCulture,
        $"coins={ShopPurchase.Coins(state.Data)} earned={state.Data.GetVariable(Earned).@int} owned={string.Join(",", state.Bought.Order())}");

    private static void Refund(ShopState state) => GameData.WriteTogether(() =>
    {
        var worth = state.Bought.Sum(id => ShopCatalogue.Find(id)?.Price ?? 0);
        state.Data.SetSave(CoinCounterBuilder.SaveName, ShopPurchase.Coins(state.Data) + worth);
        state.Data.SetSave(ShopState.OwnedName, "");
    });

    private static void Say(string what, string text)
    {
        Console.Out.WriteLine($"{what} {text}");
        Console.Out.Flush();
    }
}
