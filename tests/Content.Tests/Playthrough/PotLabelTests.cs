/*
 * Compares each pot's label with the pot's own holders: icon names with their reference items, pip
 * count with their slots, and lit pips with the pieces placed. The first test checks the pots of
 * each shipped level before play starts, and the second fills and empties one pot on level 4.
 */
using Content.Tests.Levels;
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>Every pot's label: an icon for each ingredient it takes and a pip for each piece it holds, lit as it fills.</summary>
[Collection(WorldCollection.Name)]
public sealed class PotLabelTests
{
    /// <summary>
    /// Single throws on none or several, so this also checks that a pot has exactly one label.
    /// </summary>
    private static PotLabel LabelOf(PotPlace pot) => pot.GetComponentsInChildren<PotLabel>(true).Single();

    /// <summary>
    /// Found by the " Icon" name ending, in hierarchy order; the caller compares in sequence, so
    /// icons must follow the order of the holders.
    /// </summary>
    private static string[] Icons(PotLabel label) =>
        label.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.GameObject.Name).Where(n => n.EndsWith(" Icon")).ToArray();

    private static int Lit(PotLabel label) => label.pips.Count(p => p.sharedMaterial == KitchenMaterials.PipFull);

    [Theory]
    [MemberData(nameof(ShippedLevelTests.Numbers), MemberType = typeof(ShippedLevelTests))]
    public void Every_pot_of_every_shipped_level_shows_the_ingredients_it_takes_and_a_pip_per_piece(int number)
    {
        using var w = new TestWorld();
        var game = new GameDriver(w, number);

        foreach (var pot in EngineObject.FindAllOfType<PotPlace>())
        {
            var label = LabelOf(pot);
            var kinds = pot.potItems.Select(h => h.referenceItem.GameObject.Name).ToList();
            // Noodles sit in a holder of their own, outside potItems, and add one icon at the end
            // and one pip. Holders of 3 and 2 slots plus noodles would need 3 icons and 6 pips.
            if (pot.ramenHolder is not null) kinds.Add(Ingredients.Noodles);
            Assert.Equal(kinds.Select(k => k + " Icon"), Icons(label));
            Assert.Equal(pot.potItems.Sum(h => h.items.Count) + (pot.ramenHolder is null ? 0 : 1), label.pips.Length);
            Assert.Equal(0, Lit(label));
            var board = game.OnScreen(label.Transform.Position);
            Assert.InRange(board.X, 0f, Screen.Width);
            Assert.InRange(board.Y, ScreenLayout.Current.Strip.BandTop, Screen.Height);
        }
    }

    [Fact]
    public void A_pip_lights_for_each_piece_that_goes_in_and_goes_dark_for_each_taken_out()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w, level: 4);
        game.Start();
        var pot = game.Station<PotPlace>();
        var label = LabelOf(pot);
        game.Focus(pot);
        var board = game.OnScreen(label.Transform.Position);
        Assert.InRange(board.Y, ScreenLayout.Current.Strip.BandTop, 1700f);
        game.Pick(game.Trays.First(t => pot.GetPot(t.selectedItem) is not null));

        for (var i = 1; i <= 3; i++)
        {
            // Each one-frame hold places a single piece, so the lit count must equal the loop
            // counter.
            game.HoldOver(pot, frames: 1);
            w.Seconds(0.05f);
            Assert.Equal(i, Lit(label));
        }
        // With the remove toggle on, the same hold takes a piece out: 3 - 1 leaves 2 lit and 2
        // counted as placed.
        game.Press(game.Hud.removeToggle);
        game.HoldOver(pot, frames: 1);
        w.Seconds(0.05f);

        Assert.Equal(2, Lit(label));
        Assert.Equal(2, game.Rating.ItemsPlaced);
    }
}
