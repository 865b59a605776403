using System.Numerics;

namespace Hotplate.Content;

/// <summary>The floor a station covers: a grill's grid with its housing, a pot with its handles.</summary>
public static class StationFootprint
{
    public static StationBounds Of(StationLayout station)
    {
        var (centre, half) = station.Kind == StationKind.Grill
            ? (GrillBuilder.Centre(station), new Vector2(GrillBuilder.Footprint(station).X, GrillBuilder.Footprint(station).Z) / 2f)
            : (PotBuilder.Centre(station), new Vector2(PotBuilder.Size.X + 0.3f, PotBuilder.Size.Z) / 2f);
        var at = new Vector2(centre.X, centre.Z);
        return new StationBounds(at - half, at + half);
    }

    /// <summary>The floor all of <paramref name="stations"/> cover together.</summary>
    public static StationBounds Around(IEnumerable<StationLayout> stations)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var footprint in stations.Select(Of))
        {
            min = Vector2.Min(min, footprint.Min);
            max = Vector2.Max(max, footprint.Max);
        }
        return new StationBounds(min, max);
    }

    /// <summary>The free space between two footprints along the axis where they are farthest apart; below 0 they overlap.</summary>
    public static float Gap(StationBounds a, StationBounds b)
    {
        var apart = Vector2.Max(b.Min - a.Max, a.Min - b.Max);
        return MathF.Max(apart.X, apart.Y);
    }
}
