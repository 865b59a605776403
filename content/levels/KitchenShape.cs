namespace Hotplate.Content;

/// <summary>
/// What a kitchen looks like at a glance: its stations row by row, back to front, each row's kinds from left to right
/// ("P P | G G" is two pots behind two grills). Grid sizes, pot contents and lids do not change it, so two levels with
/// the same shape are the same kitchen to a player however their trays differ.
/// </summary>
public static class KitchenShape
{
    // Stations whose centres lie closer than this front to back stand in one row.
    private const float RowDepth = 1f;

    public static string Of(LevelLayout level)
    {
        var rows = new List<List<StationLayout>>();
        foreach (var station in level.Stations.OrderBy(s => s.Z))
            if (rows.Count > 0 && station.Z - rows[^1][0].Z < RowDepth) rows[^1].Add(station);
            else rows.Add([station]);
        return string.Join(" | ", rows.Select(r => string.Join(" ", r.OrderBy(s => s.X).Select(s => s.Kind == StationKind.Grill ? "G" : "P"))));
    }
}
