using System.Text;
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Levels;

/// <summary>
/// Generated kitchens over a wide range of numbers, the largest among them: each passes the level check, reads back as
/// written, comes out the same every time, stays on the curve, and shares its kitchen with no level within 50 numbers.
/// They are judged as layouts, without a world, so they run beside the world tests; <see cref="MadeKitchenBuildTests"/>
/// builds a sample of them in one.
/// </summary>
[StartsFirst]
public sealed class LevelGeneratorTests
{
    private const int Window = 50;

    public static IEnumerable<int> Numbers() => Enumerable.Range(LevelGenerator.FirstNumber, 10_000)
        .Concat(Enumerable.Range(0, 120).Select(i => int.MaxValue - i))
        .Concat([100_000, 1_000_000, 123_456_789, 1 << 30]);

    private static LevelLayout Read(string text) => LevelFileReader.Read(Encoding.UTF8.GetBytes(text), "generated.json", Ingredients.Names, Ingredients.Noodles);

    [Fact]
    public void Every_generated_kitchen_passes_the_check_reads_back_and_is_the_same_every_time()
    {
        var faults = new List<string>();
        foreach (var n in Numbers())
        {
            var text = LevelFileWriter.Write(LevelGenerator.For(n));
            var read = Read(text);
            faults.AddRange(LevelChecker.Faults(read).Select(f => $"level {n}: {f}"));
            if (LevelFileWriter.Write(read) != text) faults.Add($"level {n} reads back as another kitchen");
            if (LevelFileWriter.Write(LevelGenerator.For(n)) != text) faults.Add($"level {n} came out differently the second time");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    [Fact]
    public void No_two_levels_within_fifty_numbers_share_a_kitchen()
    {
        var shipped = KitchenShapes.Shipped.Count;
        var shapes = new Dictionary<long, string>();
        for (var n = 1; n < shipped + 1; n++) shapes[n] = KitchenShape.Of(ShippedLevel(n));
        foreach (var n in Numbers()) shapes[n] = KitchenShape.Of(LevelGenerator.For(n));
        var clashes = shapes.Where(a => Enumerable.Range(1, Window).Any(d => shapes.TryGetValue(a.Key + d, out var b) && b == a.Value))
            .Select(a => $"level {a.Key}: {a.Value}").Take(20).ToList();
        Assert.Empty(clashes);
    }

    [Fact]
    public void The_shipped_kitchens_are_the_ones_the_generator_leaves_alone()
    {
        var shipped = Enumerable.Range(1, KitchenShapes.Shipped.Count).Select(n => KitchenShape.Of(ShippedLevel(n)));
        Assert.Equal(KitchenShapes.Shipped.Order(), shipped.Order());
    }

    // The curve: every kitchen that asks for a choice rewards it, the measures rise from just past the shipped levels
    // to far beyond, breathers ask less than their neighbours, and each special kitchen is what it says.
    [Fact]
    public void The_kitchens_follow_the_curve()
    {
        var faults = new List<string>();
        foreach (var n in Numbers())
        {
            var curve = LevelCurve.At(n);
            var level = LevelGenerator.For(n);
            var m = LevelMeasures.Of(level);
            var kinds = level.Stations.Select(s => s.Kind).Distinct().ToList();
            var ok = curve.Kind switch
            {
                KitchenKind.Regular => m.RewardsThinking && m.Stations >= 5,
                KitchenKind.Breather => m.Stations is 3 or 4,
                KitchenKind.OnlyPots => m.RewardsThinking && kinds is [StationKind.Pot],
                KitchenKind.OnlyGrills => kinds is [StationKind.Grill],
                _ => level.Stations.Count(s => s.Kind == StationKind.Grill) == 1 && level.Stations.Any(s => s is { Kind: StationKind.Grill, Width: 6, Depth: >= 5 }),
            };
            if (!ok) faults.Add($"level {n} ({curve.Kind}, difficulty {curve.Difficulty}): {m}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));

        var early = Measures(LevelGenerator.FirstNumber, 200);
        var late = Measures(5_000, 200);
        foreach (var (name, of) in new (string, Func<LevelMeasures, double>)[]
                 { ("pieces", m => m.Pieces), ("stations", m => m.Stations), ("choice gap", m => m.ChoiceGap), ("decoys", m => m.Decoys), ("tightness", m => -m.Spare) })
            Assert.True(early.Average(of) < late.Average(of), $"{name}: {early.Average(of):0.00} early, {late.Average(of):0.00} late");
        var breathers = Enumerable.Range(1, 400).Select(i => LevelGenerator.FirstNumber + i).Where(n => LevelCurve.At(n).Kind == KitchenKind.Breather);
        Assert.True(breathers.Average(n => LevelMeasures.Of(LevelGenerator.For(n)).Pieces) < Measures(LevelGenerator.FirstNumber, 400).Average(m => m.Pieces));
    }

    private static List<LevelMeasures> Measures(int from, int count) =>
        Enumerable.Range(from, count).Select(n => LevelMeasures.Of(LevelGenerator.For(n))).ToList();

    private static LevelLayout ShippedLevel(int n)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "resources", LevelLoader.Folder, n + LevelLoader.Extension);
        return LevelFileReader.Read(File.ReadAllBytes(path), path, Ingredients.Names, Ingredients.Noodles);
    }
}
