using Hotplate.Content;
using TestKit;

namespace Content.Tests.Levels;

/// <summary>Generated kitchens built as the game builds them, in a world: their grills' pieces and their views' framing.</summary>
[Collection(WorldCollection.Name)]
public sealed class MadeKitchenBuildTests
{
    // Building is slower than judging the layout: the first 150 numbers (every shape of the regular lists and both
    // breather lists), a spread to 10,000 and the largest numbers are built as the game builds them, their grills'
    // pieces and their views' framing checked.
    [Fact]
    public void Sampled_kitchens_build_with_every_piece_on_its_grill_and_every_view_clear_of_the_top_bar()
    {
        using var w = new TestWorld();
        w.Build(_ => { });
        KitchenLayers.Define(w.World.Layers);
        var prefabs = new KitchenPrefabs();
        var sample = Enumerable.Range(LevelGenerator.FirstNumber, 150).Concat(Enumerable.Range(0, 100).Select(i => 200 + i * 97))
            .Concat(Enumerable.Range(0, 20).Select(i => int.MaxValue - i));
        var faults = sample.SelectMany(n => LevelFolderCheck.Faults(LevelGenerator.For(n), n, $"generated {n}", prefabs).Select(f => $"level {n}: {f}")).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }
}
