namespace Hotplate.Content;

/// <summary>
/// The pieces a player places without thinking ahead: the trays taken left to right, each piece put in the first pot
/// that still takes it (an empty pot that accepts its kind, or one already holding that kind with room left), else on
/// a free grill cell. A pot thus gets the first kind that reaches it, whether or not that kind belongs there.
/// </summary>
public static class NaiveFilling
{
    public static int Placed(LevelLayout level)
    {
        var pots = level.Stations.Where(s => s is { Kind: StationKind.Pot, On: true }).Select(p => new PotState(p)).ToList();
        var cells = level.Stations.Where(s => s.Kind == StationKind.Grill).Sum(s => s.Width * s.Depth);
        var placed = 0;
        foreach (var tray in level.Trays)
            for (var piece = 0; piece < tray.Slots; piece++)
            {
                if (pots.FirstOrDefault(p => p.Takes(tray.Ingredient)) is { } pot) pot.Add(tray.Ingredient);
                else if (cells > 0 && tray.Ingredient != Ingredients.Noodles) cells--;
                else continue;
                placed++;
            }
        return placed;
    }

    private sealed class PotState(StationLayout pot)
    {
        private string? held;
        private int count;

        public bool Takes(string ingredient)
        {
            if (held is not null) return held == ingredient && count < Room(ingredient);
            return Room(ingredient) > 0;
        }

        public void Add(string ingredient)
        {
            held = ingredient;
            count++;
        }

        private int Room(string ingredient) => ingredient == Ingredients.Noodles
            ? pot.Noodles ? 1 : 0
            : pot.Contents.FirstOrDefault(c => c.Ingredient == ingredient)?.Pieces ?? 0;
    }
}
