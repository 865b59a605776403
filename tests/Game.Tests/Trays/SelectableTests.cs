/*
 * Exercises Selectable, the ingredient tray, against a test kitchen: picking it, using up and
 * returning its pieces, and the helpers that prepare a tray's slots and children. The play tests
 * build one or two trays, let a frame pass so they start, then call Select, Placed, Removed or
 * Deselect directly. Results are read from the tray's slots and plate and from the kitchen's
 * shared placement input, rating and haptics. Scale and colour change over time, so those checks
 * come after simulated seconds.
 */
using System.Numerics;
using Game.Tests.Cooking;
using Hearth;
using TestKit;

namespace Game.Tests.Trays;

[Collection(WorldCollection.Name)]
public sealed class SelectableTests
{
    /// <summary>
    /// The tray is created inside the builder callback and carried out through a captured local.
    /// The frame afterwards lets it start, which is when its slots join the rating total, so a test
    /// gets a tray that is already counted.
    /// </summary>
    private static (Kitchen kitchen, Selectable tray) OneTray(TestWorld w, int slots = 3)
    {
        Selectable tray = null!;
        var kitchen = Kitchen.Build(w, k => tray = k.Tray(Kitchen.ItemTemplate(), slots));
        w.Frames();
        return (kitchen, tray);
    }

    /// <summary>
    /// Tray a has three slots and tray b has two. The different sizes and item names keep the two
    /// apart in the checks.
    /// </summary>
    private static (Kitchen kitchen, Selectable a, Selectable b) TwoTrays(TestWorld w)
    {
        Selectable a = null!, b = null!;
        var kitchen = Kitchen.Build(w, k =>
        {
            a = k.Tray(Kitchen.ItemTemplate("egg"), 3, "a");
            b = k.Tray(Kitchen.ItemTemplate("bun"), 2, "b");
            // One plate material for both, as content shares it: each tray must colour its own copy.
            b.plate.sharedMaterial = a.plate.sharedMaterial;
        });
        w.Frames();
        return (kitchen, a, b);
    }

    /// <summary>
    /// Builds a new array on each call, so a result kept from an earlier step does not change when
    /// the tray does.
    /// </summary>
    private static bool[] Used(Selectable tray) => tray.items.Select(s => s.used).ToArray();

    private static bool[] Shown(Selectable tray) => tray.items.Select(s => s.obj!.ActiveSelf).ToArray();

    [Fact]
    public void Trays_add_their_slots_to_the_rating_total_when_they_start()
    {
        using var w = new TestWorld();
        var (kitchen, _, _) = TwoTrays(w);

        // Three slots from tray a and two from tray b.
        Assert.Equal(5, kitchen.Rating.maxItemsCount);
    }

    [Fact]
    public void Three_placements_empty_the_tray_from_the_last_slot_then_it_lets_go_of_the_selection_and_the_ghost()
    {
        using var w = new TestWorld();
        var (kitchen, tray) = OneTray(w);
        tray.Select();
        // Long enough for the raise to end, so the scale check at the end of the test starts from
        // a fully raised tray.
        w.Seconds(0.2f);
        kitchen.Input.createdGhost = new GameObject("ghost");
        var used = new List<bool[]>();

        for (var i = 0; i < 3; i++)
        {
            // Checked before each placement, so the tray must not report itself finished while a
            // slot is still free.
            Assert.False(tray.IsFinished);
            tray.Placed();
            used.Add(Used(tray));
        }

        Assert.Equal([[false, false, true], [false, true, true], [true, true, true]], used);
        Assert.Equal([false, false, false], Shown(tray));
        Assert.Equal(3, kitchen.Rating.ItemsPlaced);
        Assert.True(tray.IsFinished);
        Assert.Null(kitchen.Input.selected);
        // The ghost is looked at after a frame has passed, not straight after the last placement.
        w.Frames();
        Assert.False(kitchen.Input.createdGhost.Exists());
        w.Seconds(0.1f);
        Assert.Equal(Vector3.One, tray.Transform.LocalScale);
    }

    /// <summary>
    /// With a single slot, the first placement empties the tray and deselects it. Two frames after
    /// Select the raise is still under way, so a raise that kept running would leave the tray
    /// enlarged or tinted at the end.
    /// </summary>
    [Fact]
    public void A_tray_picked_and_emptied_within_its_raise_ends_at_its_resting_scale_and_colour()
    {
        using var w = new TestWorld();
        var (_, tray) = OneTray(w, slots: 1);
        tray.unselectedColor = Color.White;
        tray.selectedColor = Color.FromHex("#FFD27A");
        tray.Select();
        w.Frames(2);
        tray.Placed();
        w.Seconds(0.2f);

        Assert.Equal(Vector3.One, tray.Transform.LocalScale);
        Assert.Equal(Color.White, tray.plate.material!.Color);
    }

    /// <summary>
    /// With three slots, two placements give used = false, true, true. The first Removed frees the
    /// middle slot, the one filled last, and leaves false, false, true. The shown pieces are the
    /// exact opposite of the used flags.
    /// </summary>
    [Fact]
    public void Pieces_come_back_in_the_reverse_order_of_their_placement()
    {
        using var w = new TestWorld();
        var (kitchen, tray) = OneTray(w);
        tray.Placed();
        tray.Placed();

        tray.Removed();
        Assert.Equal([false, false, true], Used(tray));
        Assert.Equal([true, true, false], Shown(tray));
        tray.Removed();
        Assert.Equal([false, false, false], Used(tray));
        // No slot is in use any more, so this extra call must change nothing: the rating count
        // stays at 0 and does not drop to -1.
        tray.Removed();

        Assert.Equal([true, true, true], Shown(tray));
        Assert.Equal(0, kitchen.Rating.ItemsPlaced);
    }

    [Fact]
    public void A_placement_on_an_empty_tray_changes_no_count_but_still_deselects_and_removes_the_ghost()
    {
        using var w = new TestWorld();
        var (kitchen, tray) = OneTray(w);
        for (var i = 0; i < 3; i++) tray.Placed();
        // An emptied tray can still be picked, which gives the fourth placement a selection and a
        // raise to undo.
        tray.Select();
        w.Seconds(0.2f);
        kitchen.Input.createdGhost = new GameObject("ghost");

        tray.Placed();

        // Three pieces were placed from three slots, and the fourth call must not make it 4.
        Assert.Equal(3, kitchen.Rating.ItemsPlaced);
        Assert.Null(kitchen.Input.selected);
        w.Seconds(0.1f);
        Assert.False(kitchen.Input.createdGhost.Exists());
        Assert.Equal(Vector3.One, tray.Transform.LocalScale);
        Assert.Equal(tray.unselectedColor, tray.plate.material!.Color);
    }

    /// <summary>
    /// The two waits separate the timings: the old tray must be fully down 0.05 seconds after the
    /// new pick, while the new one is checked at its full 1.1 scale after 0.1 seconds.
    /// </summary>
    [Fact]
    public void Selecting_a_tray_lowers_the_one_picked_before_and_hands_its_ingredient_to_the_placement_input()
    {
        using var w = new TestWorld();
        var (kitchen, a, b) = TwoTrays(w);
        b.Select();
        w.Seconds(0.2f);

        a.Select();
        w.Seconds(0.05f);
        Assert.Equal(Vector3.One, b.Transform.LocalScale);
        Assert.Equal(b.unselectedColor, b.plate.material!.Color);
        w.Seconds(0.05f);

        Assert.Equal(new Vector3(1.1f), a.Transform.LocalScale);
        Assert.Equal(a.selectedColor, a.plate.material!.Color);
        Assert.Same(a.selectedItem, kitchen.Input.selected);
        Assert.Same(a, kitchen.Input.selection);
        // One for each Select call. Lowering tray b on the way adds no further selection haptic.
        Assert.Equal(2, kitchen.Haptics.Count(h => h == HapticPattern.Selection));
    }

    [Fact]
    public void Deselecting_leaves_another_trays_ingredient_with_the_placement_input()
    {
        using var w = new TestWorld();
        var (kitchen, a, b) = TwoTrays(w);
        a.Select();

        // Tray b was not picked, so its Deselect must leave the shared input alone, because that
        // input holds tray a's ingredient.
        b.Deselect();

        Assert.Same(a.selectedItem, kitchen.Input.selected);
        Assert.Same(a, kitchen.Input.selection);
    }

    [Fact]
    public void GetSelectables_makes_a_free_slot_per_piece_skipping_the_plate_and_puts_every_child_on_the_selection_layer()
    {
        using var w = new TestWorld();
        w.World.Layers.Define(9, "SelectionLayer");
        var tray = GameObject.CreateTemplate("tray").AddComponent<Selectable>();
        var a = new GameObject("A", tray.Transform);
        new GameObject("Plate", tray.Transform);
        var b = new GameObject("B", tray.Transform);
        // Starts with a slot already marked as used, to show that the list is rebuilt and not
        // extended: A must appear once, and free.
        tray.items = [new SelectableData(true, a)];

        tray.GetSelectables();

        Assert.Equal([a, b], tray.items.Select(s => s.obj));
        Assert.All(tray.items, s => Assert.False(s.used));
        // Covers the plate too, which gets the layer although it has no slot.
        Assert.All(tray.Transform.Children, c => Assert.Equal(9, c.GameObject.Layer));
    }

    /// <summary>
    /// The layer is not defined in this world. The failure has to come before any change, so the
    /// slot list stays empty and the child keeps layer 0.
    /// </summary>
    [Fact]
    public void GetSelectables_without_the_selection_layer_fails_and_leaves_the_tray_as_it_was()
    {
        using var w = new TestWorld();
        var tray = GameObject.CreateTemplate("tray").AddComponent<Selectable>();
        var a = new GameObject("A", tray.Transform);

        Assert.Throws<InvalidOperationException>(tray.GetSelectables);

        Assert.Empty(tray.items);
        Assert.Equal(0, a.Layer);
    }

    [Fact]
    public void ReOrderChilds_reverses_the_children_and_logs_each_index()
    {
        using var w = new TestWorld();
        var tray = GameObject.CreateTemplate("tray").AddComponent<Selectable>();
        foreach (var name in new[] { "A", "B", "C" }) new GameObject(name, tray.Transform);

        tray.ReOrderChilds();

        Assert.Equal(["C", "B", "A"], tray.Transform.Children.Select(c => c.GameObject.Name));
        // One line per child, in rising order, with nothing else logged at that level.
        Assert.Equal(["0", "1", "2"], w.Info);
    }
}
