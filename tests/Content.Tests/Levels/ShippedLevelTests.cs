using Hotplate.Content;

namespace Content.Tests.Levels;

/// <summary>The level files that ship with the game, as copied next to the tests.</summary>
public sealed class ShippedLevelTests
{
    private static readonly string folder = Path.Combine(AppContext.BaseDirectory, "resources", LevelLoader.Folder);

    /// <summary>
    /// Counts files rather than reading their names: with files 1, 2 and 4 this yields 1, 2, 3, so
    /// case 3 fails on a missing file and level 4 is not tried.
    /// </summary>
    public static TheoryData<int> Numbers() => new(Enumerable.Range(1, Files().Length));

    private static string[] Files() => Directory.GetFiles(folder, "*" + LevelLoader.Extension);

    [Fact]
    public void At_least_thirty_levels_are_numbered_from_one_without_gaps()
    {
        // Parsed to integers before sorting, since as text 10 would come before 2; a file whose
        // name is not a number makes the parse throw and fails the test.
        var numbers = Files().Select(f => int.Parse(Path.GetFileNameWithoutExtension(f))).Order().ToList();
        Assert.True(numbers.Count >= 30, $"only {numbers.Count} levels");
        Assert.Equal(Enumerable.Range(1, numbers.Count), numbers);
    }

    // The checker's own rules, among them a loss at the count that brings the cook button in and room for every piece.
    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_level_reads_and_has_no_fault(int number)
    {
        var path = Path.Combine(folder, number + LevelLoader.Extension);
        var level = LevelFileReader.Read(File.ReadAllBytes(path), path, Ingredients.Names, Ingredients.Noodles);
        Assert.Empty(LevelChecker.Faults(level));
        // Totals of 0 to 3, 5, 6 and 9 fail here even when the checker finds no fault.
        Assert.True(level.TotalPieces is 4 or 7 or 8 or >= 10, $"level {number} offers {level.TotalPieces} pieces");
    }

    // Later levels ask more: the second half of the game has more stations, pieces and trays than the first.
    [Fact]
    public void The_levels_grow_harder()
    {
        // Paths are built from numbers to get play order, which the split into halves needs; a
        // directory listing promises no such order.
        var levels = Enumerable.Range(1, Files().Length).Select(n => Path.Combine(folder, n + LevelLoader.Extension))
            .Select(f => LevelFileReader.Read(File.ReadAllBytes(f), f, Ingredients.Names, Ingredients.Noodles)).ToList();
        // Rounds down, so 31 levels split into 15 and 16; comparing means rather than sums keeps
        // uneven halves comparable.
        var half = levels.Count / 2;
        double Mean(IEnumerable<LevelLayout> part, Func<LevelLayout, int> of) => part.Average(of);
        foreach (var measure in new Func<LevelLayout, int>[] { l => l.Stations.Count, l => l.TotalPieces, l => l.Trays.Count })
            Assert.True(Mean(levels.Take(half), measure) < Mean(levels.Skip(half), measure));
        Assert.Equal(6, levels[^1].Stations.Count);
        Assert.Equal(LevelFileReader.MaxTrays, levels[^1].Trays.Count);
    }

    [Fact]
    public void No_two_levels_share_a_kitchen()
    {
        var shapes = Levels().Select((l, i) => (Number: i + 1, Shape: KitchenShape.Of(l))).ToList();
        var shared = shapes.GroupBy(s => s.Shape).Where(g => g.Count() > 1).Select(g => $"{g.Key}: levels {string.Join(", ", g.Select(s => s.Number))}");
        Assert.Empty(shared);
    }

    // From level 8 on most kitchens are lost to a player who fills each pot with the first kind that reaches it, and
    // the breathers between them ask no such choice.
    [Fact]
    public void From_level_eight_most_kitchens_reward_thinking()
    {
        var later = Levels().Skip(7).Select(LevelMeasures.Of).ToList();
        Assert.True(later.Count(m => m.RewardsThinking) * 3 >= later.Count * 2,
            string.Join("\n", later.Select((m, i) => $"level {i + 8}: {m}")));
        Assert.Contains(later, m => m.Stars(m.Naive) < 2);
    }

    private static List<LevelLayout> Levels() => Enumerable.Range(1, Files().Length).Select(n => Path.Combine(folder, n + LevelLoader.Extension))
        .Select(f => LevelFileReader.Read(File.ReadAllBytes(f), f, Ingredients.Names, Ingredients.Noodles)).ToList();

    [Fact]
    public void The_first_level_is_one_grill_and_one_tray()
    {
        var path = Path.Combine(folder, "1" + LevelLoader.Extension);
        var level = LevelFileReader.Read(File.ReadAllBytes(path), path, Ingredients.Names, Ingredients.Noodles);
        // Compares the whole sequence, so a second station of whatever kind fails as well.
        Assert.Equal([StationKind.Grill], level.Stations.Select(s => s.Kind));
        Assert.Single(level.Trays);
    }

    [Fact]
    public void The_levels_bring_in_every_kind_of_kitchen()
    {
        var levels = Files().Select(f => LevelFileReader.Read(File.ReadAllBytes(f), f, Ingredients.Names, Ingredients.Noodles)).ToList();
        Assert.Contains(levels, l => l.Stations.Count(s => s.Kind == StationKind.Grill) >= 2);
        Assert.Contains(levels, l => l.Stations.Any(s => s.Kind == StationKind.Pot && s.Contents.Count == 1 && !s.Noodles));
        Assert.Contains(levels, l => l.Stations.Any(s => s.Noodles));
        Assert.Contains(levels, l => l.Stations.Any(s => !s.On));
        Assert.Contains(levels, l => l.Trays.Count >= 6);
        // Works in both directions: an ingredient that no tray offers fails, and so does a tray
        // whose ingredient is not among the names.
        Assert.Equal(Ingredients.Names.Order(), levels.SelectMany(l => l.Trays).Select(t => t.Ingredient).Distinct().Order());
    }
}
