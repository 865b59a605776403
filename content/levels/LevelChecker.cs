using System.Globalization;

namespace Hotplate.Content;

/// <summary>
/// Judges a level that reads well as a kitchen to play: stations within the kitchen and clear of each other, every
/// tray's pieces with somewhere to go, and both a win and a loss within reach. Each fault is one sentence.
/// </summary>
public static class LevelChecker
{
    /// <summary>Footprints closer than this touch on screen and leave no room to tap between them.</summary>
    public const float MinGap = 0.1f;

    /// <summary>Why no player can win the level, or none. A level that cannot be won is never played.</summary>
    public static string? WinFault(LevelLayout level)
    {
        var total = level.TotalPieces;
        var most = PieceCapacity.MostPlaced(level);
        var needed = Enumerable.Range(0, total + 1).First(n => Rating(n, total) >= StarRatingController.WinFrom || n == total);
        return Rating(most, total) >= StarRatingController.WinFrom
            ? null
            : $"it cannot be won: its stations hold at most {most} of the {total} pieces at once, and a win needs {needed}";
    }

    /// <summary>Every fault of the level, the win fault among them; empty for a level fit to ship.</summary>
    public static List<string> Faults(LevelLayout level)
    {
        var faults = new List<string>();
        var footprints = level.Stations.Select(StationFootprint.Of).ToList();
        for (var i = 0; i < footprints.Count; i++)
        {
            var f = footprints[i];
            if (f.Min.X < -LevelFileReader.MaxCoordinate || f.Min.Y < -LevelFileReader.MaxCoordinate
                || f.Max.X > LevelFileReader.MaxCoordinate || f.Max.Y > LevelFileReader.MaxCoordinate)
                faults.Add($"stations[{i}] reaches past the kitchen's edge, {LevelFileReader.MaxCoordinate} units from the middle");
            for (var j = 0; j < i; j++)
                if (StationFootprint.Gap(footprints[j], f) < MinGap)
                    faults.Add($"stations[{j}] and stations[{i}] {(StationFootprint.Gap(footprints[j], f) < 0 ? "overlap" : "touch")}; leave at least {Units(MinGap)} between them");
            if (level.Stations[i] is { Kind: StationKind.Grill, On: false })
                faults.Add($"stations[{i}] is a grill marked off, but only pots can be switched off");
        }

        for (var i = 0; i < level.Trays.Count; i++)
            if (!PieceCapacity.Takes(level, level.Trays[i].Ingredient))
                faults.Add($"trays[{i}] offers {level.Trays[i].Ingredient}, which no station that is on takes");
        var total = level.TotalPieces;
        var most = PieceCapacity.MostPlaced(level);
        if (WinFault(level) is { } cannotWin) faults.Add(cannotWin);
        else if (most < total) faults.Add($"only {most} of the {total} pieces fit at once, so three stars cannot be earned");

        var cookFrom = Enumerable.Range(1, total).First(n => Rating(n, total) >= HudBuilder.StarPoses[0]);
        if (Rating(cookFrom, total) >= StarRatingController.WinFrom)
            faults.Add($"it cannot be lost: the cook button comes in at {cookFrom} of the {total} pieces, which already wins; pick another total (see the level guide, LEVELS.md beside the game)");
        return faults;
    }

    // The star rating's own arithmetic, so a total on a threshold's edge is judged as the game will judge it.
    private static float Rating(int placed, int total) => (float)placed / (float)total;

    private static string Units(float v) => v.ToString("0.##", CultureInfo.InvariantCulture) + " units";
}
