/*
 * Drives a cooking pot in a small kitchen and checks its water level, which contents it accepts,
 * how it reacts to selection and when cooking completes. Each test opens its own world, gets a
 * kitchen with three trays and one pot from Build, and feeds the pot through Add. It then reads
 * the result from the pot, the trays and the kitchen's shared rating, haptics and effect counts.
 * The timed tests step the world after StartCooking, while the last one calls Cook on the piece
 * holder directly.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Game.Tests.Cooking;

[Collection(WorldCollection.Name)]
public sealed class PotStationTests
{
    /// <summary>
    /// The three items are created with this object, before the kitchen exists, because the build
    /// callback hands them to the trays and the pot. The null! fields are filled by Build.
    /// </summary>
    private sealed class PotKitchen
    {
        public Kitchen Kitchen = null!;
        public PotPlace Pot = null!;
        /// <summary>
        /// Kitchen names both a field and a type here. A field initializer can't read the instance
        /// field, so this is a static call on the type.
        /// </summary>
        public Item Egg = Kitchen.ItemTemplate("egg");
        public Item Carrot = Kitchen.ItemTemplate("carrot");
        public Item Noodles = Kitchen.ItemTemplate("noodles");
        public Selectable Eggs = null!, Carrots = null!, NoodleTray = null!;

        /// <summary>
        /// The level is read as the local height of the water object: 0 when empty, 1 when full, a
        /// third for each piece.
        /// </summary>
        public float Water => Pot.waterLevel.Transform.LocalPosition.Y;
        public PotItemHolder EggPieces => Pot.potItems[0];
    }

    private static PotKitchen Build(TestWorld w, bool isOn = true)
    {
        var p = new PotKitchen();
        p.Kitchen = Kitchen.Build(w, k =>
        {
            // Four eggs are one more than the pot takes, so a refused fourth egg is the pot's
            // doing and not an empty tray's.
            p.Eggs = k.Tray(p.Egg, 4, "eggs");
            p.Carrots = k.Tray(p.Carrot, 2, "carrots");
            p.NoodleTray = k.Tray(p.Noodles, 1, "noodles");
            p.Pot = k.Pot(isOn, p.Noodles, p.Egg, p.Carrot);
        });
        w.Frames();
        return p;
    }

    private static void Add(PotKitchen p, Item kind, Selectable tray) => p.Pot.AddItem(kind, Vector3.Zero, tray);

    [Fact]
    public void A_pot_that_is_off_shows_its_lid_and_takes_nothing_not_even_the_water()
    {
        using var w = new TestWorld();
        var p = Build(w, isOn: false);
        // None of these numbers is a level the pot sets by itself (0, a third, two thirds or 1),
        // so even a rewrite of the water position would show.
        p.Pot.waterLevel.Transform.LocalPosition = new Vector3(0.2f, 0.7f, 0.3f);

        Add(p, p.Egg, p.Eggs);
        Add(p, p.Noodles, p.NoodleTray);

        Assert.True(p.Pot.potLid.ActiveSelf);
        Assert.Null(p.Pot.currentItemHolder);
        Assert.False(p.Pot.isRamen);
        Assert.Equal(new Vector3(0.2f, 0.7f, 0.3f), p.Pot.waterLevel.Transform.LocalPosition);
        Assert.Equal(0, p.Kitchen.Rating.ItemsPlaced);
    }

    [Fact]
    public void Selecting_a_pot_that_is_off_wobbles_it_back_to_its_start_and_leaves_the_view_alone()
    {
        using var w = new TestWorld();
        var p = Build(w, isOn: false);
        // A start other than the identity shows that the wobble returns to the pot's own rotation
        // and not to zero.
        var start = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        p.Pot.Transform.Rotation = start;
        var shownBefore = p.Kitchen.Views._selectedView;

        p.Pot.Select();
        w.Seconds(0.15f);
        Assert.NotEqual(start, p.Pot.Transform.Rotation);
        // The second press lands in mid-wobble. If the pot took its current tilt as the new start,
        // it would end up crooked.
        p.Pot.Select();
        w.Seconds(0.7f);

        Assert.False(Tween.IsTweening("cantSelect"));
        // The dot product is the cosine of half the angle between the two rotations, so 0.99999
        // allows about half a degree of rounding error.
        Assert.True(Quaternion.Dot(start, p.Pot.Transform.Rotation) > 0.99999f);
        Assert.False(p.Pot.isSelected);
        Assert.Same(shownBefore, p.Kitchen.Views._selectedView);
        // Both presses count, so the warning is played even while the pot is already wobbling.
        Assert.Equal(2, p.Kitchen.Haptics.Count(h => h == HapticPattern.Warning));
    }

    [Fact]
    public void A_pot_that_is_on_hides_its_lid_and_is_selected_like_any_station()
    {
        using var w = new TestWorld();
        var p = Build(w);

        p.Pot.Select();

        Assert.False(p.Pot.potLid.ActiveSelf);
        Assert.True(p.Pot.isSelected);
        Assert.Same(p.Pot.placeView, p.Kitchen.Views._selectedView);
    }

    [Fact]
    public void Three_pieces_raise_the_water_by_thirds_a_fourth_is_refused_and_removals_lower_it_again()
    {
        using var w = new TestWorld();
        var p = Build(w);
        var levels = new List<float>();

        for (var i = 0; i < 4; i++)
        {
            Add(p, p.Egg, p.Eggs);
            levels.Add(p.Water);
        }

        // The last value repeats because the fourth egg is refused at 3/3. The comparison is
        // exact, with no tolerance for rounding.
        Assert.Equal([1f / 3f, 2f / 3f, 1f, 1f], levels);
        Assert.Equal(3, p.Kitchen.Rating.ItemsPlaced);
        Assert.Same(p.Eggs, p.EggPieces.selectable);
        // Three eggs are used and the one at index 0 is left, so the refused add took nothing from
        // the tray.
        Assert.Equal([false, true, true, true], p.Eggs.items.Select(s => s.used));
        Assert.True(p.Pot.waterSplash.IsPlaying);

        levels.Clear();
        for (var i = 0; i < 3; i++)
        {
            // Checked before each removal: the pot must stay bound to the egg holder until the
            // last piece is out, and only then go back to null.
            Assert.Same(p.EggPieces, p.Pot.currentItemHolder);
            p.Pot.RemoveItem(null);
            levels.Add(p.Water);
        }
        Assert.Equal([2f / 3f, 1f / 3f, 0f], levels);
        Assert.Null(p.Pot.currentItemHolder);
        Assert.Equal(0, p.Kitchen.Rating.ItemsPlaced);
        Assert.All(p.EggPieces.items, piece => Assert.False(piece.ActiveSelf));
    }

    [Fact]
    public void While_the_pot_holds_one_kind_other_kinds_and_noodles_are_refused()
    {
        using var w = new TestWorld();
        var p = Build(w);
        Add(p, p.Egg, p.Eggs);
        // The egg had raised the water to a third. Putting it back to zero by hand makes the final
        // check show that a refused add on a lit pot still sets the level from the pieces inside,
        // unlike on a pot that is off.
        p.Pot.waterLevel.Transform.LocalPosition = Vector3.Zero;

        Add(p, p.Carrot, p.Carrots);
        Add(p, p.Noodles, p.NoodleTray);

        Assert.Same(p.EggPieces, p.Pot.currentItemHolder);
        Assert.False(p.Pot.isRamen);
        Assert.Equal(1, p.Kitchen.Rating.ItemsPlaced);
        Assert.Equal(1f / 3f, p.Water);
    }

    [Fact]
    public void Noodles_fill_the_water_at_once_take_nothing_more_and_drop_it_when_taken_out()
    {
        using var w = new TestWorld();
        var p = Build(w);

        Add(p, p.Noodles, p.NoodleTray);
        Assert.True(p.Pot.isRamen);
        Assert.True(p.Pot.ramenHolder.ramen.ActiveSelf);
        // One portion of noodles gives the full level at once, where one egg would give a third.
        Assert.Equal(1f, p.Water);
        Add(p, p.Egg, p.Eggs);
        Assert.Equal(1, p.Kitchen.Rating.ItemsPlaced);

        p.Pot.RemoveItem(null);

        Assert.False(p.Pot.isRamen);
        Assert.False(p.Pot.ramenHolder.ramen.ActiveSelf);
        Assert.Equal(0f, p.Water);
        Assert.Equal(0, p.Kitchen.Rating.ItemsPlaced);
        // The tray holds a single portion, so this checks that taking the noodles out gave it
        // back.
        Assert.False(p.NoodleTray.IsFinished);
    }

    [Fact]
    public void Removing_from_an_empty_pot_changes_nothing()
    {
        using var w = new TestWorld();
        var p = Build(w);
        // Half is no multiple of a third, so any recalculated level would differ from it.
        p.Pot.waterLevel.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);

        p.Pot.RemoveItem(null);

        Assert.Equal(0.5f, p.Water);
        Assert.Equal(0, p.Kitchen.Rating.ItemsPlaced);
    }

    [Fact]
    public void An_empty_pot_boils_until_the_end_and_never_completes()
    {
        using var w = new TestWorld();
        var p = Build(w);

        p.Pot.StartCooking();
        // Ten seconds is well past the 4 in which a filled pot completes.
        w.Seconds(10f);

        Assert.True(p.Pot.boilFXs[0].ActiveSelf);
        Assert.True(p.Pot.boilFXs[0].GetComponent<ParticleEffect>()!.IsPlaying);
        Assert.False(p.Pot.cooked);
        Assert.Equal(0, p.Kitchen.CompletedEffects);
    }

    [Fact]
    public void A_pot_with_an_ingredient_completes_4_seconds_after_its_first_cooking_step_with_the_pieces_near_done()
    {
        using var w = new TestWorld();
        var p = Build(w);
        Add(p, p.Egg, p.Eggs);

        p.Pot.StartCooking();
        // The steps of 3.9 and 0.2 seconds bracket the 4 second mark, leaving room for the frame
        // in which cooking starts.
        w.Seconds(3.9f);
        Assert.False(p.Pot.cooked);
        w.Seconds(0.2f);

        Assert.True(p.Pot.cooked);
        Assert.False(p.Pot.boilFXs[0].ActiveSelf);
        Assert.Equal(1, p.Kitchen.CompletedEffects);
        Assert.True(Tween.IsTweening(p.Pot.Transform));
        var look = p.EggPieces.items[2].GetComponent<SkinnedMeshRenderer>()!;
        // Pieces need 5 seconds for the full look but the pot stops at 4, hence 4/5 = 0.8, or 80
        // as a blend shape weight. The upper bound of 0.82 stands for 4.1 seconds.
        Assert.InRange(look.material!.GetFloat("Value"), 0.79f, 0.82f);
        Assert.InRange(look.GetBlendShapeWeight(0), 79f, 82f);
        Assert.False(p.EggPieces.cooked);
        w.Seconds(1f);
        Assert.Equal(1, p.Kitchen.CompletedEffects);
        // Had cooking gone on, this extra second would have brought the value to about 1.
        Assert.InRange(look.material!.GetFloat("Value"), 0.79f, 0.82f);
    }

    [Fact]
    public void A_pot_with_noodles_completes_when_the_noodles_are_done_4_seconds_after_the_first_cooking_step()
    {
        using var w = new TestWorld();
        var p = Build(w);
        Add(p, p.Noodles, p.NoodleTray);

        p.Pot.StartCooking();
        w.Seconds(3.9f);
        Assert.False(p.Pot.cooked);
        w.Seconds(0.2f);

        Assert.True(p.Pot.cooked);
        Assert.True(p.Pot.ramenHolder.isCooked);
        // The raw and the cooked noodles are two objects, and completion swaps which one is
        // active.
        Assert.False(p.Pot.ramenHolder.ramen.ActiveSelf);
        Assert.True(p.Pot.ramenHolder.ramenCooked.ActiveSelf);
        Assert.Equal(1, p.Kitchen.CompletedEffects);
    }

    [Fact]
    public void Pieces_reach_the_full_look_after_5_seconds_of_cooking()
    {
        using var w = new TestWorld();
        var p = Build(w);
        Add(p, p.Egg, p.Eggs);

        // Cook takes the elapsed time as its argument, so no world time has to pass: 2.5 + 2.5
        // reaches the 5 seconds exactly.
        p.EggPieces.Cook(2.5f);
        Assert.False(p.EggPieces.cooked);
        p.EggPieces.Cook(2.5f);

        Assert.True(p.EggPieces.cooked);
        Assert.All(p.EggPieces.items, piece =>
        {
            var mesh = piece.GetComponent<SkinnedMeshRenderer>()!;
            Assert.Equal(100f, mesh.GetBlendShapeWeight(0));
            Assert.Equal(1f, mesh.material!.GetFloat("Value"));
        });
        p.EggPieces.Cook(1f);
        // The time stays at 5 instead of growing to 6 once the pieces are done.
        Assert.Equal(5f, p.EggPieces.cookTime);
    }
}
