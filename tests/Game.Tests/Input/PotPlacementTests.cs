/*
 * Checks adding pieces to the pot and taking them out while the pointer is held over it. AtPotWith
 * prepares a kitchen with the pot in focus and a tray picked, and sets a delay that lets the input
 * act on the 1st, 7th and 13th frame of a hold. Tests choose hold lengths to match this rhythm and
 * count the visible pieces, the rating and the haptic requests.
 */
using Game.Tests.Playthrough;
using Hearth;
using TestKit;

namespace Game.Tests.Input;

[Collection(WorldCollection.Name)]
public sealed class PotPlacementTests
{
    /// <summary>
    /// The tray is passed as a function because the kitchen it belongs to is built in here.
    /// </summary>
    private static TestKitchen AtPotWith(TestWorld w, Func<TestKitchen, Selectable> tray)
    {
        var k = TestKitchen.Build(w);
        k.Play();
        k.Focus(k.Pot);
        k.Pick(tray(k));
        // Half a step past five, so the delay runs out after exactly six frames whatever the rounding of summed steps.
        k.Input.inputDelay = 5.5f * TestWorld.Step;
        return k;
    }

    /// <summary>
    /// The pieces of the first pot item are switched on and off, so the active ones give the amount
    /// in the pot.
    /// </summary>
    private static int PiecesShown(TestKitchen k) => k.Pot.potItems[0].items.Count(p => p.ActiveSelf);

    [Fact]
    public void Holding_over_a_pot_adds_one_piece_per_input_delay_without_telling_placed_listeners()
    {
        using var w = new TestWorld();
        var k = AtPotWith(w, k => k.TomatoTray);
        var placed = 0;
        k.Input.placedDo += () => placed++;
        var pot = k.ScreenPoint(k.Pot.Transform.Position);

        // The first piece appears in frame 1, the next five frames add nothing, and frame 7 adds
        // the second. Adding to a pot raises the rating but does not call placedDo.
        w.Pointer.Press(pot);
        w.Frames(1);
        Assert.Equal(1, PiecesShown(k));
        w.Frames(5);
        Assert.Equal(1, PiecesShown(k));
        w.Frames(1);
        Assert.Equal(2, PiecesShown(k));
        w.Pointer.Release();
        w.Frames();

        Assert.Equal(0, placed);
        Assert.Equal(2, k.Rating.ItemsPlaced);
        Assert.Equal(2, k.HapticCount(HapticPattern.MediumImpact));
    }

    /// <summary>
    /// The pot takes no sausage, so pieces and rating stay at 0. The haptic still comes on frames
    /// 1, 7 and 13, which makes three.
    /// </summary>
    [Fact]
    public void A_pot_that_refuses_the_ingredient_still_pulses_once_per_input_delay()
    {
        using var w = new TestWorld();
        var k = AtPotWith(w, k => k.SausageTray);

        k.Hold(k.ScreenPoint(k.Pot.Transform.Position), frames: 13);

        Assert.Equal(0, PiecesShown(k));
        Assert.Equal(0, k.Rating.ItemsPlaced);
        Assert.Equal(3, k.HapticCount(HapticPattern.MediumImpact));
    }

    [Fact]
    public void In_remove_mode_holding_over_the_pot_takes_out_one_piece_per_input_delay()
    {
        using var w = new TestWorld();
        var k = AtPotWith(w, k => k.TomatoTray);
        var pot = k.ScreenPoint(k.Pot.Transform.Position);
        k.Hold(pot, frames: 13);
        Assert.Equal(3, PiecesShown(k));
        k.Press(k.Hud.RemoveToggle);
        w.Seconds(0.2f);

        // Seven frames contain two actions, on the 1st and the 7th, so two of the three pieces are
        // taken out and one remains. The tray gets them back and no longer counts as finished.
        k.Hold(pot, frames: 7);

        Assert.Equal(1, PiecesShown(k));
        Assert.Equal(1, k.Rating.ItemsPlaced);
        Assert.Equal(2, k.HapticCount(HapticPattern.LightImpact));
        Assert.False(k.TomatoTray.IsFinished);
    }
}
