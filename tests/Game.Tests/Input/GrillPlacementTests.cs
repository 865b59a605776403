/*
 * Plays pointer input against a complete test kitchen and checks how sausages are placed on the
 * grill. AtGrillWithSausages brings the game to the point where placing is possible: play, focus
 * the grill, pick the tray. Tests then hold or drag the pointer over grill points and look at the
 * grill's items, the placed callback, the rating and the haptics. Together they cover snapping to
 * a grid of 0.5, the delay between placements, blocked spots and the ghost preview.
 */
using System.Numerics;
using Game.Tests.Playthrough;
using Hearth;
using TestKit;

namespace Game.Tests.Input;

[Collection(WorldCollection.Name)]
public sealed class GrillPlacementTests
{
    /// <summary>
    /// The order counts: input does nothing before play, the tray is picked with the grill in view,
    /// and a press without a picked tray places nothing.
    /// </summary>
    private static TestKitchen AtGrillWithSausages(TestWorld w)
    {
        var k = TestKitchen.Build(w);
        k.Play();
        k.Focus(k.Grill);
        k.Pick(k.SausageTray);
        return k;
    }

    [Fact]
    public void Holding_still_over_a_free_spot_places_one_item_there_at_height_0()
    {
        using var w = new TestWorld();
        var k = AtGrillWithSausages(w);
        var placed = 0;
        k.Input.placedDo += () => placed++;

        // The point (-2.1, 0.2) snaps to (-2, 0). The hold lasts 30 frames, but the first sausage
        // occupies the spot and blocks the later attempts.
        k.Hold(k.GrillPoint(-2.1f, 0.2f), frames: 30);

        var item = Assert.Single(k.Grill.items);
        Assert.Equal(new Vector3(-2f, 0f, 0f), item.Transform.Position);
        Assert.Equal(1, placed);
        Assert.Equal(1, k.Rating.ItemsPlaced);
        Assert.Equal(1, k.HapticCount(HapticPattern.MediumImpact));
    }

    [Fact]
    public void A_drag_places_one_item_on_each_free_spot_it_passes()
    {
        using var w = new TestWorld();
        var k = AtGrillWithSausages(w);

        // The pointer moves 0.05 a frame from -2.6 to -1.4. Those points snap to -2.5, -2 and
        // -1.5, and the three sausages use up the tray.
        w.Drag(Path(k, from: -2.6f, to: -1.4f, frames: 24));

        Assert.Equal([-2.5f, -2f, -1.5f], k.Grill.items.Select(i => i.Transform.Position.X));
        Assert.True(k.SausageTray.IsFinished);
    }

    [Fact]
    public void A_fast_drag_never_places_twice_within_the_input_delay()
    {
        using var w = new TestWorld();
        var k = AtGrillWithSausages(w);
        // Half a step past five, so the delay runs out after exactly six frames whatever the rounding of summed steps.
        k.Input.inputDelay = 5.5f * TestWorld.Step;
        var frames = new List<int>();
        k.Input.placedDo += () => frames.Add(Time.FrameCount);

        // A new free spot under the pointer every frame, row by row.
        var spots = from z in new[] { -0.5f, 0f, 0.5f } from x in new[] { -3f, -2.5f, -2f, -1.5f, -1f } select k.GrillPoint(x, z);
        // There are 15 spots, one for each frame. Placements six frames apart fall on the 1st, 7th
        // and 13th, which makes the three expected below.
        w.Drag(spots.ToArray());

        Assert.Equal(3, frames.Count);
        for (var i = 1; i < frames.Count; i++) Assert.True(frames[i] - frames[i - 1] >= 6, $"placements in frames {frames[i - 1]} and {frames[i]}");
        Assert.Equal(3, k.Grill.items.Select(i => i.Transform.Position).Distinct().Count());
    }

    /// <summary>
    /// The last case puts an untagged box right beside the centre of the spot and still expects a
    /// placement, so the tag decides and not the mere presence of a collider.
    /// </summary>
    [Theory]
    [InlineData("Item", 0.2f, false)]
    [InlineData("Item", 0.3f, true)]
    [InlineData("Untagged", 0f, true)]
    public void A_spot_touched_by_anything_tagged_Item_within_the_full_footprint_refuses(string tag, float offset, bool places)
    {
        using var w = new TestWorld();
        var k = AtGrillWithSausages(w);
        // Reaches 0.2 + 0.05 = 0.25 from the spot's centre: inside the template's full half size of 0.225 only
        // at the smaller offset; a placed item's shrunk half size of 0.175 would miss it.
        var obstacle = new GameObject("Obstacle") { Tag = tag };
        // The box is 0.1 wide and its centre lies 0.05 beyond the offset, so its near face is at
        // the offset itself: 0.2 is inside the half size of 0.225, 0.3 is outside.
        obstacle.Transform.Position = new Vector3(-2f + offset + 0.05f, 0.1f, 0f);
        obstacle.AddComponent<BoxCollider>().Size = new Vector3(0.1f);
        w.Frames();

        k.Hold(k.GrillPoint(-2f), frames: 10);

        Assert.Equal(places ? 1 : 0, k.Grill.items.Count);
    }

    [Fact]
    public void The_ghost_follows_the_snapped_pointer_while_held_and_goes_at_release()
    {
        using var w = new TestWorld();
        var k = AtGrillWithSausages(w);
        k.Grill.items.Clear();

        w.Pointer.Press(k.GrillPoint(-1.4f, 0.6f));
        w.Frames(2);
        // Kept in a local so that the same ghost can be checked after the release, whatever the
        // controller does with its own reference.
        var ghost = k.Input.createdGhost;
        Assert.True(ghost.Exists());
        // The point (-1.4, 0.6) snaps to (-1.5, 0.5), and the template's ghostCenter is added to
        // it.
        Assert.Equal(new Vector3(-1.5f, 0f, 0.5f) + k.Templates.Sausage.ghostCenter, ghost.Transform.Position);

        w.Pointer.Release();
        w.Frames();
        Assert.False(ghost.Exists());
    }

    [Fact]
    public void A_press_before_any_tray_is_picked_places_nothing()
    {
        using var w = new TestWorld();
        var k = TestKitchen.Build(w);
        k.Play();
        k.Focus(k.Grill);

        k.Hold(k.GrillPoint(-2f), frames: 10);

        Assert.Empty(k.Grill.items);
        Assert.False(k.Input.createdGhost.Exists());
    }

    /// <summary>
    /// The kitchen is built but Play is not called, so a hold right on the grill must neither focus
    /// the view nor select it.
    /// </summary>
    [Fact]
    public void Before_play_the_pointer_changes_nothing()
    {
        using var w = new TestWorld();
        var k = TestKitchen.Build(w);

        k.Hold(k.ScreenPoint(k.Grill.Transform.Position), frames: 5);

        Assert.False(k.Views.Focused);
        Assert.False(k.Grill.isSelected);
    }

    /// <summary>
    /// Returns frames + 1 points with both ends included, evenly spaced along X at a fixed Z. With
    /// 24 frames from -2.6 to -1.4 that is 25 points.
    /// </summary>
    private static Vector2[] Path(TestKitchen k, float from, float to, int frames, float z = 0f) =>
        Enumerable.Range(0, frames + 1).Select(i => k.GrillPoint(from + (to - from) * i / frames, z)).ToArray();
}
