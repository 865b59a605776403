namespace Hotplate.Content;

/// <summary>
/// The most of a level's offered pieces its stations can hold at once when cooking starts, and the filling of the pots
/// that gets there: every grill cell takes one piece (never noodles); a pot that is on takes one kind, up to its pieces
/// of that kind, or one portion of noodles.
/// </summary>
public static class PieceCapacity
{
    public static int MostPlaced(LevelLayout level)
    {
        var offered = level.Trays.GroupBy(t => t.Ingredient).ToDictionary(g => g.Key, g => g.Sum(t => t.Slots));
        var cells = level.Stations.Where(s => s.Kind == StationKind.Grill).Sum(s => s.Width * s.Depth);
        var pots = level.Stations.Where(s => s.Kind == StationKind.Pot && s.On).Select(Fillings).ToList();
        return BestFilling(pots, offered, cells, kind => kind != Ingredients.Noodles).Placed;
    }

    private static List<(string Kind, int Pieces)> Fillings(StationLayout pot)
    {
        var fillings = pot.Contents.Select(c => (c.Ingredient, c.Pieces)).ToList();
        if (pot.Noodles) fillings.Add((Ingredients.Noodles, 1));
        return fillings;
    }

    /// <summary>Whether some station takes <paramref name="ingredient"/> at all.</summary>
    public static bool Takes(LevelLayout level, string ingredient) => level.Stations.Any(s => s.Kind == StationKind.Grill
        ? ingredient != Ingredients.Noodles
        : s.On && (ingredient == Ingredients.Noodles ? s.Noodles : s.Contents.Any(c => c.Ingredient == ingredient)));

    /// <summary>
    /// The best choice of one filling (or none) for each pot, given what each pot could take, the pieces offered of each
    /// kind and the grill cells: the most pieces placed, and for each pot the index of its chosen filling or -1.
    /// <paramref name="onGrill"/> tells the kinds that may go on a grill.
    /// </summary>
    public static (int Placed, int[] Choice) BestFilling<TKind>(IReadOnlyList<IReadOnlyList<(TKind Kind, int Pieces)>> pots,
        IReadOnlyDictionary<TKind, int> offered, int cells, Func<TKind, bool> onGrill) where TKind : notnull
    {
        var search = new Search<TKind>(pots, offered, cells, onGrill);
        search.From(0);
        return (search.BestPlaced, search.BestChoice);
    }

    // Six pots of at most seven choices each: trying every filling is small enough.
    private sealed class Search<TKind>(IReadOnlyList<IReadOnlyList<(TKind Kind, int Pieces)>> pots, IReadOnlyDictionary<TKind, int> offered,
        int cells, Func<TKind, bool> onGrill) where TKind : notnull
    {
        private readonly Dictionary<TKind, int> inPots = new();
        private readonly int[] choice = Enumerable.Repeat(-1, pots.Count).ToArray();
        public int BestPlaced { get; private set; } = -1;
        public int[] BestChoice { get; private set; } = Enumerable.Repeat(-1, pots.Count).ToArray();

        public void From(int next)
        {
            if (next == pots.Count)
            {
                var placed = Placed();
                if (placed > BestPlaced) (BestPlaced, BestChoice) = (placed, (int[])choice.Clone());
                return;
            }
            From(next + 1);
            for (var i = 0; i < pots[next].Count; i++)
            {
                var (kind, pieces) = pots[next][i];
                if (!offered.ContainsKey(kind)) continue;
                inPots[kind] = inPots.GetValueOrDefault(kind) + pieces;
                choice[next] = i;
                From(next + 1);
                choice[next] = -1;
                inPots[kind] -= pieces;
            }
        }

        private int Placed()
        {
            var placed = 0;
            var forGrills = 0;
            foreach (var (kind, count) in offered)
            {
                var potted = Math.Min(count, inPots.GetValueOrDefault(kind));
                placed += potted;
                if (onGrill(kind)) forGrills += count - potted;
            }
            return placed + Math.Min(cells, forGrills);
        }
    }
}
