/*
 * Judges kitchens as plain layouts, with no world and no files: LevelChecker for faults,
 * PieceCapacity for the most pieces that can be placed, and LevelMeasures for the gap between the
 * best filling and a naive one. The Grill, Pot and Level helpers build the layouts, and each
 * theory draws its rows from the data method above it. The expected numbers are worked out by hand
 * from grid sizes, pot contents and tray slots, so a changed rule for what a station holds shows
 * up in several tables at once.
 */
using Hotplate.Content;

namespace Content.Tests.Levels;

/// <summary>Kitchens that read well and still cannot ship: what the checker says of each, and what it lets through.</summary>
public sealed class LevelCheckerTests
{
    /// <summary>
    /// A grill carries no contents and no noodles; its room is width times depth, so 2 by 2 holds 4
    /// pieces.
    /// </summary>
    private static StationLayout Grill(float x, float z, int w, int d, bool on = true) => new(StationKind.Grill, x, z, w, d, [], false, on);

    /// <summary>
    /// A pot has no grid, hence the two zeros. Its room is given per kind in contents, and noodles
    /// are a separate flag rather than a content.
    /// </summary>
    private static StationLayout Pot(float x, float z, bool noodles = false, bool on = true, params (string, int)[] contents) =>
        new(StationKind.Pot, x, z, 0, 0, contents.Select(c => new PotContent(c.Item1, c.Item2)).ToList(), noodles, on);

    private static LevelLayout Level(StationLayout[] stations, params (string, int)[] trays) =>
        new(new SkyLayout("#7CC6F2", "#FFE7C2"), stations, trays.Select(t => new TrayLayout(t.Item1, t.Item2)).ToList());

    /// <summary>
    /// Each row holds a name for the failure message, the layout, and the start of the expected
    /// fault, or null for a kitchen without any. Pieces are summed over the trays: 8 patties on a 2
    /// by 2 grill give "only 4 of the 8", while a grill never counts as room for noodles, so the 1
    /// x 1 row holds 0 of 4.
    /// </summary>
    public static TheoryData<string, LevelLayout, string?> Kitchens() => new()
    {
        { "a grill with room for its tray", Level([Grill(0, 0, 3, 3)], ("patty", 7)), null },
        { "a pot of one kind beside a grill", Level([Grill(-2, 0, 2, 2), Pot(2, 0, contents: ("shrimp", 4))], ("shrimp", 4), ("corn", 4)), null },
        { "two grills on one spot", Level([Grill(0, 0, 2, 2), Grill(0.5f, 0, 2, 2)], ("patty", 8)), "stations[0] and stations[1] overlap" },
        { "a rim touching a pot's handle", Level([Grill(0, 0, 2, 2), Pot(1.3f, 0, contents: ("shrimp", 4))], ("patty", 4), ("shrimp", 4)),
            "stations[0] and stations[1] touch" },
        { "a grill past the edge", Level([Grill(19, 0, 4, 2)], ("patty", 8)), "stations[0] reaches past the kitchen's edge" },
        { "noodles and only a grill", Level([Grill(0, 0, 3, 3)], ("patty", 7), ("noodles", 1)), "trays[1] offers noodles, which no station that is on takes" },
        { "the only noodle pot switched off", Level([Grill(-2, 0, 3, 3), Pot(2, 0, noodles: true, on: false)], ("patty", 7), ("noodles", 1)),
            "trays[1] offers noodles, which no station that is on takes" },
        { "a small grill for many pieces", Level([Grill(0, 0, 2, 2)], ("patty", 8)), "only 4 of the 8 pieces fit at once" },
        { "a 1 x 1 grill and noodles", Level([Grill(0, 0, 1, 1)], ("noodles", 4)), "it cannot be won: its stations hold at most 0 of the 4 pieces" },
        { "five pieces", Level([Grill(0, 0, 3, 2)], ("patty", 5)), "it cannot be lost: the cook button comes in at 2 of the 5 pieces" },
        { "a grill marked off", Level([Grill(0, 0, 3, 3, on: false), Pot(3, 0, contents: ("shrimp", 2))], ("patty", 7)), "stations[0] is a grill marked off" },
    };

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void Each_fault_is_named_and_a_good_kitchen_has_none(string kitchen, LevelLayout level, string? fault)
    {
        // With null the list must be empty. Otherwise one fault that begins with the given text is
        // enough, so a row may have further faults without failing.
        var faults = LevelChecker.Faults(level);
        if (fault is null) Assert.True(faults.Count == 0, $"{kitchen}: {string.Join("; ", faults)}");
        else Assert.Contains(faults, f => f.StartsWith(fault, StringComparison.Ordinal));
    }

    // Pots hold one kind each when cooking starts: the capacity is the best choice of kinds, not the sum of every kind.
    public static TheoryData<LevelLayout, int> Capacities() => new()
    {
        { Level([Pot(0, 0, contents: [("shrimp", 3), ("corn", 5)])], ("shrimp", 3), ("corn", 5)), 5 },
        { Level([Pot(-2, 0, contents: [("shrimp", 3), ("corn", 5)]), Pot(2, 0, contents: ("corn", 2))], ("shrimp", 3), ("corn", 5)), 5 },
        { Level([Pot(-2, 0, noodles: true, contents: ("shrimp", 3)), Grill(2, 0, 2, 1)], ("shrimp", 3), ("noodles", 1)), 3 },
        { Level([Pot(-2, 0, noodles: true), Pot(2, 0, noodles: true)], ("noodles", 3)), 2 },
        { Level([Pot(-2, 0, contents: ("shrimp", 6)), Grill(2, 0, 2, 2)], ("shrimp", 3), ("patty", 2)), 5 },
    };

    /// <summary>
    /// In the first row the pot takes 3 shrimp or 5 corn, so 5 and not 8. In the second, shrimp in
    /// one pot and corn in the other give 3 + 2 = 5, no better than all 5 corn. Two noodle pots
    /// take one portion each, so 2 of 3 are placed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Capacities))]
    public void The_most_placed_takes_the_best_kind_for_each_pot(LevelLayout level, int most) =>
        Assert.Equal(most, PieceCapacity.MostPlaced(level));

    // The naive player takes the trays left to right and puts each piece in the first pot that takes it: a pot that
    // accepts a small first tray's kind is then lost to the kind that needed it.
    public static TheoryData<string, LevelLayout, int, int> Choices() => new()
    {
        { "the small kind first", Level([Pot(-2, 0, contents: [("shrimp", 2), ("corn", 5)]), Grill(2, 0, 2, 1)], ("shrimp", 2), ("corn", 5)), 7, 4 },
        { "the big kind first", Level([Pot(-2, 0, contents: [("shrimp", 2), ("corn", 5)]), Grill(2, 0, 2, 1)], ("corn", 5), ("shrimp", 2)), 7, 7 },
        { "noodles first", Level([Pot(-2, 0, noodles: true, contents: ("shrimp", 3)), Grill(2, 0, 1, 1)], ("noodles", 1), ("shrimp", 3)), 3, 2 },
        { "the pot that only one kind fits taken by the other", Level([Pot(-2, 0, contents: [("shrimp", 4), ("mushroom", 4)]),
            Pot(2, 0, contents: ("shrimp", 4)), Grill(0, 3, 1, 1)], ("shrimp", 4), ("mushroom", 4)), 8, 5 },
        { "grills only", Level([Grill(0, 0, 3, 3)], ("patty", 7)), 7, 7 },
    };

    /// <summary>
    /// In "the small kind first" the naive player puts 2 shrimp in the pot and has only the 2 grill
    /// cells left for corn: 4. The best filling puts 5 corn in the pot and the shrimp on the grill:
    /// 7. Where one kind takes the other's only pot, 4 shrimp and 1 mushroom on the grill make 5,
    /// against 4 + 4 = 8.
    /// </summary>
    [Theory]
    [MemberData(nameof(Choices))]
    public void The_choice_gap_is_what_the_best_filling_places_over_the_naive_one(string kitchen, LevelLayout level, int best, int naive)
    {
        var measures = LevelMeasures.Of(level);
        Assert.True((best, naive) == (measures.Best, measures.Naive), $"{kitchen}: best {measures.Best}, naive {measures.Naive}");
        // Rewarding thought means exactly that the best filling places more than the naive one; a
        // tie, as with grills only, must give false.
        Assert.Equal(best > naive, measures.RewardsThinking);
    }
}
