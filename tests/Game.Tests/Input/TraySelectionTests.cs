/*
 * Plays pointer presses on the tray strip of a running test kitchen and checks which tray the
 * receiver picks and what the placement input gets from it. Each test starts the game through
 * Playing, then presses with Drag, which gives an exact travel, or with the kitchen's own Hold and
 * Pick. The strip keeps its position between presses, so a later press can rely on where an
 * earlier drag left it.
 */
using System.Numerics;
using Game.Tests.Playthrough;
using Hearth;
using TestKit;

namespace Game.Tests.Input;

[Collection(WorldCollection.Name)]
public sealed class TraySelectionTests
{
    private static readonly Vector2 StripCentre = new(540f, 267f);

    private static TestKitchen Playing(TestWorld w, Action? onSelect = null)
    {
        var k = TestKitchen.Build(w);
        k.Play();
        // Subscribed after the game has started, so the callback counts selections made by the
        // test's own presses.
        if (onSelect is not null) k.Receiver.selectDo += onSelect;
        return k;
    }

    /// <summary>
    /// Presses for <paramref name="frames"/> frames and moves the pointer by <paramref name="travel"/> pixels in steps of
    /// whole pixels, so the drag values sum to it exactly. The strip slides to its end either way, which puts one of the
    /// two trays at the strip's centre, where the press ends.
    /// </summary>
    private static void Drag(TestWorld w, int frames, int travel)
    {
        var step = Math.Sign(travel) * 30;
        var steps = new List<int>();
        // Full steps of 30 come first and the remainder last: -40 becomes -30 and -10, and 100
        // becomes 30, 30, 30 and 10.
        for (var left = travel; left != 0; left -= steps[^1]) steps.Add(Math.Abs(left) < 30 ? left : step);
        // Starting at the centre minus the travel makes the path end on the centre: for -40 it
        // runs 580, 550, 540. The pointer then rests there until the frame count is reached.
        var x = StripCentre.X - travel;
        var path = new List<Vector2> { new(x, StripCentre.Y) };
        foreach (var s in steps) path.Add(new Vector2(x += s, StripCentre.Y));
        while (path.Count < frames) path.Add(path[^1]);
        w.Drag(path.ToArray());
    }

    /// <summary>
    /// 39 pixels is just inside the tap limit and 40 is on it, so the pair pins the boundary over
    /// the same 30 frames.
    /// </summary>
    [Theory]
    [InlineData(12, 300, null)]
    [InlineData(30, -39, "Tomato Tray")]
    [InlineData(30, -40, null)]
    [InlineData(30, 100, null)]
    public void A_press_picks_the_tray_under_it_only_when_it_hardly_moved(int frames, int travel, string? picked)
    {
        using var w = new TestWorld();
        var selections = 0;
        var k = Playing(w, () => selections++);

        Drag(w, frames, travel);

        Assert.Equal(picked, k.Receiver.selected?.GameObject.Name);
        Assert.Equal(picked is null ? 0 : 1, selections);
        // A pick clears the travel, whereas a press that was no tap leaves its sum standing after
        // release.
        Assert.Equal(picked is null ? travel : 0f, k.Receiver.inputXValue);
        Assert.Equal(0f, k.Receiver.selectionTimer);
        Assert.False(k.Receiver.executing);
    }

    [Fact]
    public void A_tap_hands_the_tray_to_the_placement_input_in_place_mode()
    {
        using var w = new TestWorld();
        var k = Playing(w);
        // Pressed first so that the Place mode checked below comes from the pick and not from the
        // starting state.
        k.Press(k.Hud.RemoveToggle);

        k.Pick(k.TomatoTray);
        w.Seconds(0.2f);

        Assert.Equal(k.Templates.Tomato, k.Input.selected);
        Assert.Equal(k.TomatoTray, k.Input.selection);
        Assert.Equal(InputController.InputType.Place, k.Input.inputType);
        Assert.Equal(new Vector3(1.1f), k.TomatoTray.Transform.LocalScale);
    }

    [Fact]
    public void The_travel_of_a_drag_that_was_no_tap_does_not_count_against_the_next_press()
    {
        using var w = new TestWorld();
        var k = Playing(w);
        // Leaves -40 behind; added to the motionless press below, it would reach the limit and
        // spoil that tap.
        Drag(w, frames: 30, travel: -40);
        Assert.Null(k.Receiver.selected);

        k.Hold(StripCentre, frames: 30);

        Assert.Equal("Tomato Tray", k.Receiver.selected?.GameObject.Name);
        Assert.Equal(0f, k.Receiver.inputXValue);
    }

    [Fact]
    public void A_tap_on_an_empty_tray_keeps_the_tray_picked_before()
    {
        using var w = new TestWorld();
        var selections = 0;
        var k = Playing(w, () => selections++);
        k.Pick(k.SausageTray);
        // Using up every slot empties the tray without going through the grid.
        for (var i = 0; i < KitchenContent.TraySlots; i++) k.TomatoTray.Placed();

        k.Pick(k.TomatoTray);

        Assert.Equal(k.SausageTray, k.Receiver.selected);
        Assert.Equal(k.Templates.Sausage, k.Input.selected);
        // The one selection is the sausage tray's; tapping the empty tray raises no second
        // callback.
        Assert.Equal(1, selections);
    }

    [Fact]
    public void A_tap_whose_ray_meets_a_piece_of_a_tray_picks_nothing()
    {
        using var w = new TestWorld();
        var k = Playing(w);
        var piece = k.SausageTray.items[1].obj!;
        // Gives the piece a collider of its own, so the tap's ray can meet it instead of the tray.
        piece.AddComponent<BoxCollider>().Size = new Vector3(0.25f, 0.25f, 0.5f);
        w.Frames();

        k.Pick(k.SausageTray);

        Assert.Null(k.Receiver.selected);
    }

    [Fact]
    public void Leaving_the_strip_stops_the_press_from_counting_until_its_release()
    {
        using var w = new TestWorld();
        var k = Playing(w);
        var tray = k.TrayPoint(k.TomatoTray);
        var stripAt = k.SausageTray.Transform.Parent!.LocalPosition;

        // Half a second and 200 pixels of travel in all, but all of it away from the strip.
        w.Drag([tray with { X = tray.X - 100f }, new(tray.X, 1000f), new(tray.X + 100f, 1000f), new(tray.X + 100f, 1100f),
            .. Enumerable.Repeat(new Vector2(tray.X + 100f, 1100f), 26), tray with { X = tray.X + 100f }]);

        // The pointer returns to the strip straight down, with no sideways step, so the travel
        // stays under the limit and the release still picks the tray.
        Assert.Equal(k.TomatoTray, k.Receiver.selected);
        Assert.Equal(stripAt, k.SausageTray.Transform.Parent!.LocalPosition);
    }
}
