using System.Globalization;
using Hotplate.Content;

namespace SaveStress;

/// <summary>The outcome of a shop kill loop: kills made, starts whose state kept its books, and the faults of those that did not.</summary>
public sealed record ShopKillLoopResult(int Kills, int DuringWrite, int Balanced, int Purchases, IReadOnlyList<string> Faults)
{
    public override string ToString() =>
        $"{Kills} kills ({DuringWrite} inside a write), {Balanced} starts found coins and items that add up, {Purchases} items owned at the " +
        "most" + (Faults.Count > 0 ? "\n" + string.Join("\n", Faults) : "");
}

/// <summary>
/// Starts the shop saver, kills it with SIGKILL at a random moment inside its writes, and checks what the next start
/// reads: the balance plus the prices of the items owned equals the coins ever earned (a purchase half written would
/// show coins gone without the item, or the item without its price), nothing earned is lost against the last write
/// that returned, and no error is logged.
/// </summary>
public static class ShopKillLoop
{
    public static ShopKillLoopResult Run(int kills, string folder, string saverDll, int seed = 1)
    {
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        int duringWrite = 0, balanced = 0, most = 0;
        var faults = new List<string>();
        var lastDone = 0;
        for (var run = 0; run <= kills; run++)
        {
            var lines = GameKillLoop.RunChild(saverDll, "shop", folder, run == kills ? null : random.Next(0, 40));
            var start = lines.FirstOrDefault(l => l.StartsWith("start ", StringComparison.Ordinal))?[6..] ?? "";
            faults.AddRange(lines.Where(l => l.StartsWith("error ", StringComparison.Ordinal)).Select(l => $"start {run}: {l}"));
            var (coins, earned, owned) = Parse(start);
            var worth = owned.Sum(id => ShopCatalogue.Find(id)?.Price ?? 0);
            if (coins + worth == earned && earned >= lastDone) balanced++;
            else faults.Add($"start {run} read \"{start}\": {coins} coins and items worth {worth} against {earned} earned (last write: {lastDone})");
            most = Math.Max(most, owned.Length);
            var done = lines.LastOrDefault(l => l.StartsWith("done ", StringComparison.Ordinal));
            lastDone = done is null ? earned : Parse(done[5..]).Earned;
            if (lines.FindLastIndex(l => l.StartsWith("next", StringComparison.Ordinal)) > lines.FindLastIndex(l => l.StartsWith("done ", StringComparison.Ordinal)))
                duringWrite++;
        }
        return new ShopKillLoopResult(kills, duringWrite, balanced, most, faults);
    }

    private static (int Coins, int Earned, string[] Owned) Parse(string state)
    {
        var parts = state.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=', 2)).Where(p => p.Length == 2)
            .ToDictionary(p => p[0], p => p[1]);
        int Number(string key) => parts.TryGetValue(key, out var v) && int.TryParse(v, CultureInfo.InvariantCulture, out var n) ? n : -1;
        return (Number("coins"), Number("earned"), parts.TryGetValue("owned", out var o) ? o.Split(',', StringSplitOptions.RemoveEmptyEntries) : []);
    }
}
