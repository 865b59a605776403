namespace Hotplate.Content;

/// <summary>
/// Stands a generated kitchen's stations in their rows as the shipped levels stand theirs: each row centred, half a unit
/// and more between footprints; one row across the middle, or a back row behind a front row, far enough apart that a
/// station's own view keeps the row behind it clear of the HUD's top bar.
/// </summary>
public static class RowPlacer
{
    private const float Gap = 1f;
    /// <summary>The widest a row may be, so the main view keeps every station large enough to tap.</summary>
    public const float MostWidth = 8.6f;
    private const float PotWidth = 1.74f;
    private const float PotDepth = 1.44f;

    /// <summary>Footprint width of a grill of <paramref name="cells"/> across, housing included.</summary>
    public static float GrillWidth(int cells) => cells * GrillBuilder.CellSize + 2f * GrillBuilder.Rim;

    public static float Width(IEnumerable<StationLayout> row) =>
        row.Sum(s => s.Kind == StationKind.Pot ? PotWidth : GrillWidth(s.Width)) + Gap * (row.Count() - 1);

    /// <summary>The stations of <paramref name="rows"/> (back to front, left to right) at their places, in that order.</summary>
    public static List<StationLayout> Place(IReadOnlyList<IReadOnlyList<StationLayout>> rows)
    {
        var (back, front) = rows.Count == 1 ? (0f, 0f) : Depths(rows[0], rows[1]);
        var placed = new List<StationLayout>();
        for (var r = 0; r < rows.Count; r++)
        {
            var x = -Width(rows[r]) / 2f;
            foreach (var s in rows[r])
            {
                var w = s.Kind == StationKind.Pot ? PotWidth : GrillWidth(s.Width);
                placed.Add(s with { X = Round(x + w / 2f), Z = r == 0 ? back : front });
                x += w + Gap;
            }
        }
        return placed;
    }

    // A big front row (or a deep grill in it) stands nearer the back so the kitchen stays compact on the tall screen.
    private static (float Back, float Front) Depths(IReadOnlyList<StationLayout> back, IReadOnlyList<StationLayout> front) =>
        back.Count >= 3 || front.Count >= 3 || front.Any(s => s.Kind == StationKind.Grill && s.Depth >= 3) || back.Any(s => s.Kind == StationKind.Grill && s.Depth >= 3)
            ? (-4.4f, 0.6f)
            : (-1.8f, 1.5f);

    // Adding zero turns a rounded -0 into 0, which a level file writes as "0".
    private static float Round(float v) => MathF.Round(v * 20f) / 20f + 0f;
}
