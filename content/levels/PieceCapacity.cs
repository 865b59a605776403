namespace Hotplate.Content;

/// <summary>
/// The most of a level's offered pieces its stations can hold at once when cooking starts: every grill cell takes one
/// piece (never noodles); a pot that is on takes one kind, up to its pieces of that kind, or one portion of noodles.
/// </summary>
public static class PieceCapacity
{
    public static int MostPlaced(LevelLayout level)
    {
        var offered = level.Trays.GroupBy(t => t.Ingredient).ToDictionary(g => g.Key, g => g.Sum(t => t.Slots));
        var cells = level.Stations.Where(s => s.Kind == StationKind.Grill).Sum(s => s.Width * s.Depth);
        // What each pot that is on could be filled with; a pot holds one of these when cooking starts, or nothing.
        var potChoices = level.Stations.Where(s => s.Kind == StationKind.Pot && s.On).Select(p => Fillings(p, offered)).ToList();
        return Best(potChoices, 0, new Dictionary<string, int>(), offered, cells);
    }

    private static List<(string Ingredient, int Pieces)> Fillings(StationLayout pot, Dictionary<string, int> offered)
    {
        var fillings = pot.Contents.Select(c => (c.Ingredient, c.Pieces)).ToList();
        if (pot.Noodles) fillings.Add((Ingredients.Noodles, 1));
        return fillings.Where(f => offered.ContainsKey(f.Ingredient)).ToList();
    }

    /// <summary>Whether some station takes <paramref name="ingredient"/> at all.</summary>
    public static bool Takes(LevelLayout level, string ingredient) => level.Stations.Any(s => s.Kind == StationKind.Grill
        ? ingredient != Ingredients.Noodles
        : s.On && (ingredient == Ingredients.Noodles ? s.Noodles : s.Contents.Any(c => c.Ingredient == ingredient)));

    // Six pots of at most seven choices each: trying every filling is small enough.
    private static int Best(List<List<(string Ingredient, int Pieces)>> pots, int next, Dictionary<string, int> inPots,
        Dictionary<string, int> offered, int cells)
    {
        if (next == pots.Count) return Placed(inPots, offered, cells);
        var best = Best(pots, next + 1, inPots, offered, cells);
        foreach (var (ingredient, pieces) in pots[next])
        {
            inPots[ingredient] = inPots.GetValueOrDefault(ingredient) + pieces;
            best = Math.Max(best, Best(pots, next + 1, inPots, offered, cells));
            inPots[ingredient] -= pieces;
        }
        return best;
    }

    private static int Placed(Dictionary<string, int> inPots, Dictionary<string, int> offered, int cells)
    {
        var placed = 0;
        var forGrills = 0;
        foreach (var (ingredient, count) in offered)
        {
            var potted = Math.Min(count, inPots.GetValueOrDefault(ingredient));
            placed += potted;
            if (ingredient != Ingredients.Noodles) forGrills += count - potted;
        }
        return placed + Math.Min(cells, forGrills);
    }
}
