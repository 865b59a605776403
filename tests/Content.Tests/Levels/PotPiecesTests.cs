using System.Numerics;
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Levels;

/// <summary>What goes into a pot shows on its water rather than under it.</summary>
[Collection(WorldCollection.Name)]
public sealed class PotPiecesTests
{
    // Pieces that dipped into the water were drawn under its see-through top in the window, thin shrimp wholly.
    [Fact]
    public void Every_piece_in_a_pot_rests_on_the_top_of_its_water()
    {
        using var w = new TestWorld();
        w.Build(_ => { });
        KitchenLayers.Define(w.World.Layers);
        var prefabs = new KitchenPrefabs();
        var contents = Ingredients.Names.Where(n => n != Ingredients.Noodles).Select(n => new PotContent(n, 3)).ToList();
        var pot = PotBuilder.Build(new GameObject("Stations").Transform, new StationLayout(StationKind.Pot, 0f, 0f, 1, 1, contents, Noodles: false, On: true), prefabs, null!);
        var waterTop = KitchenMeshes.WaterDisc.CalculateBounds().Max.Y;
        foreach (var holder in pot.potItems)
            foreach (var piece in holder.items)
            {
                var renderer = piece.GetComponent<SkinnedMeshRenderer>()!;
                var lowest = renderer.Transform.LocalPosition.Y + renderer.SharedMesh!.CalculateBounds().Min.Y * renderer.Transform.LocalScale.Y;
                Assert.True(lowest >= waterTop - 1e-4f, $"{holder.GameObject.Name}: a piece reaches down to {lowest}, under the water's top at {waterTop}");
            }
    }
}
