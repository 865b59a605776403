/*
 * Checks remove mode on the grill: entering it, taking an item back, leaving it, and how presses
 * behave while the camera moves. WithSausagesInRemoveMode places three sausages and then presses
 * the remove toggle. Tests look at the input controller's mode and selection, the shake tweens on
 * the items, and the rating and tray after a removal. The last test starts from a plain kitchen,
 * since it is about the way back from the grill to the main view.
 */
using System.Numerics;
using Game.Tests.Playthrough;
using Hearth;
using TestKit;

namespace Game.Tests.Input;

[Collection(WorldCollection.Name)]
public sealed class RemoveModeTests
{
    // Sausages at x -3, -2 and -1 on the grill, then remove mode.
    private static TestKitchen WithSausagesInRemoveMode(TestWorld w)
    {
        var k = TestKitchen.Build(w);
        k.Play();
        k.Focus(k.Grill);
        k.Pick(k.SausageTray);
        // The three spots are a whole unit apart and filled in this order, so items[1] is the
        // sausage at -2.
        foreach (var x in new[] { -3f, -2f, -1f }) k.Hold(k.GrillPoint(x), frames: 3);
        k.Press(k.Hud.RemoveToggle);
        return k;
    }

    [Fact]
    public void Entering_remove_mode_lets_go_of_the_tray_and_shakes_every_item()
    {
        using var w = new TestWorld();
        var k = WithSausagesInRemoveMode(w);
        w.Seconds(0.3f);

        Assert.Equal(InputController.InputType.Remove, k.Input.inputType);
        // The selection is held in two places, the input controller and the receiver, and both
        // have to be cleared.
        Assert.Null(k.Input.selected);
        Assert.Null(k.Receiver.selected);
        Assert.Equal(new Vector3(1.1f), k.Input.removeToggle.Transform.LocalScale);
        Assert.All(k.Grill.items, i => Assert.True(Tween.IsTweening(i.Transform)));
    }

    [Fact]
    public void Holding_over_an_item_takes_it_back_once_and_leaves_the_others()
    {
        using var w = new TestWorld();
        var k = WithSausagesInRemoveMode(w);
        var removed = k.Grill.items[1];

        // The point is a little off the item's centre at (-2, 0) but still hits it. Holding on for
        // ten frames removes nothing more, as the neighbours are a unit away.
        k.Hold(k.GrillPoint(-2.1f, 0.1f), frames: 10);

        Assert.False(removed.Exists());
        Assert.Equal([-3f, -1f], k.Grill.items.Select(i => i.Transform.Position.X));
        Assert.Equal(1, k.HapticCount(HapticPattern.LightImpact));
        Assert.Equal(2, k.Rating.ItemsPlaced);
        // Three sausages use up the tray, so giving one back makes it available again.
        Assert.False(k.SausageTray.IsFinished);
    }

    [Fact]
    public void Leaving_remove_mode_puts_every_shaking_item_back_at_its_scale()
    {
        using var w = new TestWorld();
        var k = WithSausagesInRemoveMode(w);
        w.Seconds(0.45f);
        // Makes sure that at least one item is away from its normal scale at this moment;
        // otherwise the checks after leaving would prove nothing.
        Assert.Contains(k.Grill.items, i => i.Transform.LocalScale != Vector3.One);

        // Picking a tray is what ends remove mode here; the toggle is not pressed again.
        k.Pick(k.TomatoTray);
        w.Seconds(0.2f);

        Assert.Equal(InputController.InputType.Place, k.Input.inputType);
        Assert.All(k.Grill.items, i => Assert.Equal(Vector3.One, i.Transform.LocalScale));
        Assert.All(k.Grill.items, i => Assert.False(Tween.IsTweening(i.Transform)));
        Assert.Equal(Vector3.One, k.Input.removeToggle.Transform.LocalScale);
        Assert.Equal(k.Templates.Tomato, k.Input.selected);
    }

    [Fact]
    public void A_press_during_a_camera_transition_does_nothing()
    {
        using var w = new TestWorld();
        var k = TestKitchen.Build(w);
        // Where the main view shows the pot; the camera will still be on its way back there.
        var pot = k.ScreenPoint(k.Pot.Transform.Position);
        k.Play();
        k.Focus(k.Grill);
        k.Pick(k.SausageTray);
        k.Press(k.Hud.ExitButton);
        Assert.True(k.Views._isTransitioning);

        // The sausage is still picked, so it is the running transition that keeps this hold from
        // placing something.
        k.Hold(k.GrillPoint(-2f), frames: 3);
        // The pointer goes down on the pot during the transition and stays down until it is over.
        w.Pointer.Press(pot);
        w.Until(() => !k.Views._isTransitioning, what: "the end of the transition");
        Assert.Empty(k.Grill.items);
        Assert.False(k.Pot.isSelected);
        Assert.False(k.Views.Focused);

        // The same press takes effect once the camera has arrived: after one more frame and the
        // release, the pot is selected.
        w.Frames();
        w.Pointer.Release();
        w.Frames();
        Assert.True(k.Pot.isSelected);
    }
}
