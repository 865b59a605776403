/*
 * Exercises a GrillPlace in a running world: placing items, cooking them frame by frame, removing
 * them and selecting the station. The Grill helper builds a kitchen with a three-piece tray and
 * one grill, runs a frame and hands back the parts. Items come in through AddItem, which copies
 * the template and uses up a tray piece; their progress then moves only between StartCooking and
 * the End event.
 */
using System.Numerics;
using Hearth;
using Orvane.Managers;
using TestKit;

namespace Game.Tests.Cooking;

[Collection(WorldCollection.Name)]
public sealed class GrillStationTests
{
    private static readonly Vector3 Spot = new(1f, 0f, 0.5f);

    /// <summary>
    /// The optional callback runs inside the same world build, so extra stations are in place
    /// before the first frame.
    /// </summary>
    private static (Kitchen kitchen, Item template, Selectable tray, GrillPlace grill) Grill(TestWorld w, Action<Kitchen>? more = null)
    {
        Item template = Kitchen.ItemTemplate();
        Selectable tray = null!;
        GrillPlace grill = null!;
        var kitchen = Kitchen.Build(w, k =>
        {
            tray = k.Tray(template, 3);
            grill = k.Grill();
            // The grill stands at height 0.5 while Spot is at 0, so an item found exactly at Spot
            // was placed in world space and not relative to the grill.
            grill.Transform.Position = new Vector3(0f, 0.5f, 0f);
            more?.Invoke(k);
        });
        w.Frames();
        return (kitchen, template, tray, grill);
    }

    [Fact]
    public void A_placed_item_is_a_tagged_top_level_copy_at_the_spot_taken_from_the_tray()
    {
        using var w = new TestWorld();
        var (kitchen, template, tray, grill) = Grill(w);

        grill.AddItem(template, Spot, tray);

        var item = Assert.Single(grill.items);
        Assert.NotSame(template, item);
        Assert.Null(item.Transform.Parent);
        Assert.Equal(Spot, item.Transform.Position);
        Assert.Equal("Item", item.GameObject.Tag);
        // The tag is set on the copy only; the template keeps its default.
        Assert.Equal("Untagged", template.GameObject.Tag);
        Assert.Same(grill, item.placedPlace);
        Assert.Same(tray, item.selectableHolder);
        Assert.Equal(1, kitchen.Rating.ItemsPlaced);
        // Pieces are used from the end: of slots 0 to 2, the first placement takes slot 2.
        Assert.True(tray.items[2].used);
        Assert.True(Tween.IsTweening(item.itemMesh.Transform));
        // Long enough for the placement punch on the mesh to end, which must bring it back to its
        // full scale.
        w.Seconds(0.35f);
        Assert.Equal(Vector3.One, item.itemMesh.Transform.LocalScale);
    }

    [Fact]
    public void Nothing_cooks_before_StartCooking_however_long_the_wait()
    {
        using var w = new TestWorld();
        var (_, template, tray, grill) = Grill(w);
        grill.AddItem(template, Spot, tray);

        w.Seconds(10f);

        Assert.Equal(0f, grill.items[0].progress);
        Assert.Equal(0f, grill.items[0].itemMesh.GetBlendShapeWeight(0));
    }

    [Fact]
    public void Once_started_every_item_cooks_by_the_frame_time_and_stops_at_the_end_event()
    {
        using var w = new TestWorld();
        var (kitchen, template, tray, grill) = Grill(w);
        grill.AddItem(template, Spot, tray);
        grill.AddItem(template, Spot + Vector3.UnitX, tray);
        // The grill has registered itself with the controller, though this test starts the grill
        // directly.
        Assert.Equal([grill], kitchen.Cooking.grids);

        grill.StartCooking();
        w.Frames(30);

        Assert.All(grill.items, i => Assert.Equal(30 * TestWorld.Step, i.progress, 4));
        Kitchen.Raise(EventTypeV.End);
        // As many frames again after the event; progress must still equal the first 30 steps.
        w.Frames(30);
        Assert.All(grill.items, i => Assert.Equal(30 * TestWorld.Step, i.progress, 4));
    }

    [Fact]
    public void RemoveItem_of_an_item_that_is_not_on_the_station_changes_nothing()
    {
        using var w = new TestWorld();
        var (_, template, tray, grill) = Grill(w);
        // A second kitchen in the same world supplies an item that sits on another grill.
        var other = Grill(w).grill;
        grill.AddItem(template, Spot, tray);
        other.AddItem(template, Spot, tray);

        grill.RemoveItem(other.items[0]);
        // Null is accepted and also removes nothing.
        grill.RemoveItem(null);

        Assert.Single(grill.items);
    }

    [Fact]
    public void Selecting_clears_the_flag_of_every_other_active_station_and_shows_its_view()
    {
        using var w = new TestWorld();
        GrillPlace second = null!, hidden = null!;
        var (kitchen, _, _, grill) = Grill(w, k =>
        {
            second = k.Grill("second");
            hidden = k.Grill("hidden");
        });
        // The flags are set by hand, so that more than one station is marked when Select runs.
        second.isSelected = true;
        hidden.isSelected = true;
        hidden.GameObject.SetActive(false);

        grill.Select();

        Assert.True(grill.isSelected);
        Assert.False(second.isSelected);
        // The inactive station is passed over and keeps its flag.
        Assert.True(hidden.isSelected);
        Assert.Same(grill.placeView, kitchen.Views._selectedView);
        Assert.True(grill.placeView.GameObject.ActiveSelf);
    }
}
