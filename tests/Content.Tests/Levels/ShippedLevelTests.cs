using Hotplate.Content;

namespace Content.Tests.Levels;

/// <summary>The level files that ship with the game, as copied next to the tests.</summary>
public sealed class ShippedLevelTests
{
    private static readonly string folder = Path.Combine(AppContext.BaseDirectory, "resources", LevelLoader.Folder);

    public static TheoryData<int> Numbers() => new(Enumerable.Range(1, Files().Length));

    private static string[] Files() => Directory.GetFiles(folder, "*" + LevelLoader.Extension);

    [Fact]
    public void At_least_twelve_levels_are_numbered_from_one_without_gaps()
    {
        var numbers = Files().Select(f => int.Parse(Path.GetFileNameWithoutExtension(f))).Order().ToList();
        Assert.True(numbers.Count >= 12, $"only {numbers.Count} levels");
        Assert.Equal(Enumerable.Range(1, numbers.Count), numbers);
    }

    // With the first star at a quarter and the win from a third, a level can be lost with the cook button in only
    // when some count of pieces is at least a quarter and under a third of the total.
    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_level_reads_and_offers_a_total_that_can_be_lost(int number)
    {
        var path = Path.Combine(folder, number + LevelLoader.Extension);
        var level = LevelFileReader.Read(File.ReadAllBytes(path), path, Ingredients.Names, Ingredients.Noodles);
        var total = level.TotalPieces;
        Assert.True(total is 4 or 7 or 8 or >= 10, $"level {number} offers {total} pieces");
        var losing = (int)Math.Ceiling(total / 4.0);
        Assert.True(losing / (float)total < 0.33f);
    }

    [Fact]
    public void The_first_level_is_one_grill_and_one_tray()
    {
        var path = Path.Combine(folder, "1" + LevelLoader.Extension);
        var level = LevelFileReader.Read(File.ReadAllBytes(path), path, Ingredients.Names, Ingredients.Noodles);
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
        Assert.Equal(Ingredients.Names.Order(), levels.SelectMany(l => l.Trays).Select(t => t.Ingredient).Distinct().Order());
    }
}
