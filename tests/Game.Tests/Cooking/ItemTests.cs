/*
 * Follows one Item from placement to removal: cooking progress, look, smoke, the completion
 * effect, the shake of remove mode and the return to its tray. Most tests start from PlaceOne and
 * then call the item directly; the grill is never started there, so progress comes only from the
 * Cook calls in the test. Tweens are checked by their target or through Item.ShakeId, and anything
 * that waits for destruction needs a frame to pass.
 */
using System.Numerics;
using Hearth;
using Orvane.Managers;
using TestKit;

namespace Game.Tests.Cooking;

[Collection(WorldCollection.Name)]
public sealed class ItemTests
{
    /// <summary>
    /// Template and Item are separate objects, because the grill holds a copy; tests compare the
    /// two to see what the copy owns.
    /// </summary>
    private sealed record Placed(Kitchen Kitchen, Item Template, Selectable Tray, GrillPlace Grill, Item Item);

    /// <summary>One item placed on a grill from a two-slot tray, started and past its placement punch.</summary>
    private static Placed PlaceOne(TestWorld w)
    {
        Item template = Kitchen.ItemTemplate();
        Selectable tray = null!;
        GrillPlace grill = null!;
        var kitchen = Kitchen.Build(w, k =>
        {
            tray = k.Tray(template, 2);
            grill = k.Grill();
        });
        w.Frames();
        grill.AddItem(template, new Vector3(1f, 0f, 0.5f), tray);
        // Without this wait the placement punch would still be running on the mesh and would blur
        // the tween checks that follow.
        w.Seconds(0.5f);
        return new Placed(kitchen, template, tray, grill, grill.items[0]);
    }

    private static int Count(HapticPattern[] requests, HapticPattern pattern) => requests.Count(p => p == pattern);

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void Crossing_done_gives_one_pulse_one_punch_one_effect_and_the_full_look(float ofCookTime)
    {
        using var w = new TestWorld();
        var (kitchen, _, _, _, item) = PlaceOne(w);
        // Taken before cooking, so that the completion punch shows as exactly one more running
        // tween.
        var runningBefore = w.World.Tweens.RunningCount;

        // From nothing in one step, so that 1 is an exact ratio.
        item.Cook(item.cookTime * ofCookTime);

        Assert.True(item.cooked);
        Assert.Equal(1, Count(kitchen.Haptics, HapticPattern.LightImpact));
        Assert.Equal(runningBefore + 1, w.World.Tweens.RunningCount);
        Assert.True(Tween.IsTweening(item.itemMesh.Transform));
        Assert.Equal(1, kitchen.CompletedEffects);
        // A copy of the effect keeps its template's name, and Single also fails if there is more
        // than one among the scene's roots.
        var effect = w.World.Scenes.ActiveScene!.GetRootObjects().Single(o => o.Name == kitchen.CompletedFX.Name);
        Assert.Equal(item.Transform.Position + new Vector3(0f, 0.3f, 0f), effect.Transform.Position);
        Assert.All(item.smokeFXs, s => Assert.False(s.ActiveInHierarchy));
        // At 2.5 times the cook time the look is still the full one, because the ratio is clamped
        // to 1.
        Assert.Equal(1f, item.itemMesh.material!.GetFloat("Value"));
        Assert.Equal(100f, item.itemMesh.GetBlendShapeWeight(0));
    }

    [Fact]
    public void A_done_item_no_longer_changes_and_its_effect_goes_once_its_particles_are_over()
    {
        using var w = new TestWorld();
        var (kitchen, _, _, _, item) = PlaceOne(w);
        // More than any cook time a placed copy gets here, which is about 4, so one step finishes
        // the item.
        item.Cook(10f);
        var progress = item.progress;

        // Calls after completion must neither add progress nor repeat the pulse, the effect or the
        // smoke.
        for (var i = 0; i < 5; i++) item.Cook(1f);

        Assert.Equal(progress, item.progress);
        Assert.All(item.smokeFXs, s => Assert.False(s.ActiveInHierarchy));
        Assert.Equal(1, Count(kitchen.Haptics, HapticPattern.LightImpact));
        Assert.Equal(1, kitchen.CompletedEffects);
        // The burst does not loop, so its particles run out within this time and the copy is
        // removed.
        w.Seconds(2.1f);
        Assert.Equal(0, kitchen.CompletedEffects);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2f, 1f)]
    public void The_look_is_the_clamped_ratio_on_the_items_own_material_and_blend_shape(float ratio, float look)
    {
        using var w = new TestWorld();
        var (_, template, tray, grill, item) = PlaceOne(w);
        // A second copy of the same template shows whether the two share a material.
        grill.AddItem(template, new Vector3(2f, 0f, 0.5f), tray);
        var other = grill.items[1];

        item.SetVisualChanges(ratio);

        Assert.Equal(look, item.itemMesh.material!.GetFloat("Value"));
        // The blend shape runs from 0 to 100, so ratio 0.25 gives weight 25, and ratios of -0.5
        // and 2 give 0 and 100.
        Assert.Equal(look * 100f, item.itemMesh.GetBlendShapeWeight(0));
        Assert.Equal(0f, other.itemMesh.material!.GetFloat("Value"));
        Assert.Equal(0f, template.itemMesh.sharedMaterial!.GetFloat("Value"));
    }

    [Fact]
    public void Smoke_plays_while_raw_and_comes_back_when_its_first_object_is_switched_off()
    {
        using var w = new TestWorld();
        var (_, _, _, _, item) = PlaceOne(w);
        // A small step against a cook time of about 4 s, so the item stays raw and its smoke is
        // on.
        item.Cook(0.1f);
        Assert.All(item.smokeFXs, s => Assert.True(s.GetComponent<ParticleEffect>()!.IsPlaying));

        // Only the first smoke object decides: with the second one off, Cook changes nothing, but
        // with the first one off it switches all of them on again.
        item.smokeFXs[1].SetActive(false);
        item.Cook(0.1f);
        Assert.False(item.smokeFXs[1].ActiveSelf);

        item.smokeFXs[0].SetActive(false);
        item.Cook(0.1f);
        Assert.All(item.smokeFXs, s => Assert.True(s.ActiveSelf));
    }

    [Fact]
    public void A_placed_copy_gets_its_own_cook_time_and_a_smaller_footprint_while_the_template_keeps_its_own()
    {
        using var w = new TestWorld();
        var (_, template, _, _, item) = PlaceOne(w);

        // The copy's time lies within 0.1 of the template's 4.
        Assert.InRange(item.cookTime, 3.9f, 4.1f);
        Assert.Equal(4f, template.cookTime);
        // The copy's footprint shrinks to 0.9 on X and Z and keeps its height.
        Assert.Equal(new Vector3(0.9f, 1f, 0.9f), item.GetComponent<BoxCollider>()!.Size);
        Assert.Equal(Vector3.One, template.GetComponent<BoxCollider>()!.Size);
    }

    [Fact]
    public void Removing_gives_the_piece_back_to_its_tray_once_and_destroys_the_item_at_the_end_of_the_frame()
    {
        using var w = new TestWorld();
        var (kitchen, _, tray, grill, item) = PlaceOne(w);
        // Starts a tween on the item, so that the check below can see that removal stops it.
        item.RemovableShake();

        item.RemoveItem();
        // The item still exists until the frame ends, so a second call can reach it; the placed
        // count must stay at 0 and not drop below.
        item.RemoveItem();

        Assert.Empty(grill.items);
        Assert.False(Tween.IsTweening(item.Transform));
        Assert.Equal(0, kitchen.Rating.ItemsPlaced);
        Assert.All(tray.items, slot => Assert.False(slot.used));
        Assert.True(item.Exists());
        w.Frames();
        Assert.False(item.Exists());
    }

    [Fact]
    public void An_item_whose_station_is_gone_still_goes_back_to_its_tray()
    {
        using var w = new TestWorld();
        var (kitchen, _, tray, grill, item) = PlaceOne(w);
        EngineObject.Destroy(grill.GameObject);
        // Lets the grill really go before the item is removed.
        w.Frames();

        item.RemoveItem();

        Assert.Equal(0, kitchen.Rating.ItemsPlaced);
        // Of the two slots, the last was the one used.
        Assert.False(tray.items[1].used);
    }

    [Fact]
    public void Completing_the_shake_puts_the_item_back_at_its_scale_from_before()
    {
        using var w = new TestWorld();
        var (_, _, _, _, item) = PlaceOne(w);
        // A scale other than one shows that the shake returns to the scale it found and not to a
        // fixed value.
        item.Transform.LocalScale = new Vector3(0.8f);
        item.RemovableShake();
        // Checks partway through the shake that the scale has moved, otherwise the restore below
        // would prove nothing.
        w.Seconds(0.25f);
        Assert.NotEqual(new Vector3(0.8f), item.Transform.LocalScale);

        Tween.Complete(Item.ShakeId);

        Assert.Equal(new Vector3(0.8f), item.Transform.LocalScale);
        Assert.False(Tween.IsTweening(item.Transform));
    }

    // Remove mode entered twice (the toggle pressed again) shakes every piece a second time, from wherever its first
    // shake had taken it: within the start delay, on the way out, near the top.
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.15f)]
    [InlineData(0.3f)]
    public void A_second_shake_over_a_running_one_still_completes_at_the_scale_from_before(float between)
    {
        using var w = new TestWorld();
        var (_, _, _, _, item) = PlaceOne(w);
        item.RemovableShake();
        w.Seconds(between);
        item.RemovableShake();
        w.Seconds(0.2f);

        // One call by id has to end all shaking on the item. The result must be the resting scale,
        // not the one at which the second shake began.
        Tween.Complete(Item.ShakeId);

        Assert.Equal(Vector3.One, item.Transform.LocalScale);
        Assert.False(Tween.IsTweening(item.Transform));
    }

    [Fact]
    public void The_restart_event_destroys_placed_items_but_not_their_template()
    {
        using var w = new TestWorld();
        var (_, template, _, _, item) = PlaceOne(w);

        Kitchen.Raise(EventTypeV.Restart);
        // Destruction takes effect when the frame has run.
        w.Frames();

        Assert.False(item.Exists());
        // The template carries an Item too, yet the event must not reach it, or later placements
        // would have nothing to copy.
        Assert.True(template.Exists());
    }

    [Fact]
    public void GetGhostCenter_takes_the_local_position_of_the_mesh()
    {
        var template = Kitchen.ItemTemplate();
        template.itemMesh.Transform.LocalPosition = new Vector3(0.5f, 0.2f, -0.5f);

        // The result is written to the ghostCenter field rather than returned.
        template.GetGhostCenter();

        Assert.Equal(new Vector3(0.5f, 0.2f, -0.5f), template.ghostCenter);
    }
}
