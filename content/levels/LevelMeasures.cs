using System.Globalization;

namespace Hotplate.Content;

/// <summary>
/// How much a kitchen asks of the player, read from its layout: its size (pieces, stations, trays), the kinds its pots
/// that are on offer and the pots left off as decoys, how much room is spare, and the choice gap: the pieces the best
/// filling places (<see cref="PieceCapacity"/>) against a naive one (<see cref="NaiveFilling"/>).
/// </summary>
public sealed record LevelMeasures(int Pieces, int Stations, int Trays, int PotKinds, int Decoys, int Spare, int Best, int Naive)
{
    public int ChoiceGap => Best - Naive;

    /// <summary>Whether the naive filling earns fewer stars than the best one: the kitchen rewards thinking.</summary>
    public bool RewardsThinking => Stars(Naive) < Stars(Best);

    public static LevelMeasures Of(LevelLayout level)
    {
        var pots = level.Stations.Where(s => s.Kind == StationKind.Pot).ToList();
        var on = pots.Where(p => p.On).ToList();
        var cells = level.Stations.Where(s => s.Kind == StationKind.Grill).Sum(s => s.Width * s.Depth);
        var room = cells + on.Sum(p => p.Contents.Select(c => c.Pieces).Append(p.Noodles ? 1 : 0).Max());
        return new LevelMeasures(level.TotalPieces, level.Stations.Count, level.Trays.Count,
            on.Sum(p => p.Contents.Count + (p.Noodles ? 1 : 0)), pots.Count - on.Count, room - level.TotalPieces,
            PieceCapacity.MostPlaced(level), NaiveFilling.Placed(level));
    }

    /// <summary>The stars a count of placed pieces lights, by the star bar's own thresholds.</summary>
    public int Stars(int placed) => HudBuilder.StarPoses.Count(pose => (float)placed / (float)Pieces >= pose);

    public override string ToString() =>
        $"{Count(Pieces, "piece")}, {Count(Stations, "station")}, {Count(Trays, "tray")}, {Count(PotKinds, "pot kind")}, {Count(Decoys, "decoy")}, "
        + $"{Spare.ToString(CultureInfo.InvariantCulture)} spare; choice gap {ChoiceGap.ToString(CultureInfo.InvariantCulture)} "
        + $"(best {Best.ToString(CultureInfo.InvariantCulture)}: {Count(Stars(Best), "star")}, naive {Naive.ToString(CultureInfo.InvariantCulture)}: {Stars(Naive).ToString(CultureInfo.InvariantCulture)})";

    private static string Count(int n, string what) => $"{n.ToString(CultureInfo.InvariantCulture)} {what}{(n == 1 ? "" : "s")}";
}
