/*
 * Checks the ingredient trays: the colour of their plates, the size of their pieces and when they
 * accept a pick. Two tests play level 2 and read the selection and plate colours after picks. The
 * size test calls the tray builder directly and needs no level, only an empty world with the
 * kitchen layers defined.
 */
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Playthrough;

[Collection(WorldCollection.Name)]
public sealed class TrayPlateTests
{
    [Fact]
    public void Every_plate_has_its_own_material_from_the_start_so_a_pick_tints_only_the_picked_tray()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w, level: 2);
        var plates = game.Trays.Select(t => t.plate).ToList();
        Assert.All(plates, p => Assert.True(p.HasOwnMaterial));
        // Owning a material is not enough if two plates hold the same one, so the distinct count
        // must equal the number of plates.
        Assert.Equal(plates.Count, plates.Select(p => p.sharedMaterial).Distinct().Count());

        game.Start();
        game.Focus(game.Station<GrillPlace>());
        game.Pick(game.Trays[0]);
        w.Seconds(0.2f);
        Assert.Equal(Palette.PlateSelected, plates[0].sharedMaterial!.Color);
        Assert.Equal(Palette.Plate, plates[1].sharedMaterial!.Color);
        // The shared material must keep its colour as well, or a pick would have written its tint
        // into the one common to the plates.
        Assert.Equal(Palette.Plate, KitchenMaterials.Plate.Color);
    }

    // A lone piece drawn at the whole plate's size towered over its plate and its neighbours (level 11's mushroom).
    [Fact]
    public void A_lone_piece_on_a_tray_is_drawn_no_larger_than_a_piece_of_a_two_slot_tray()
    {
        using var w = new TestWorld();
        w.Build(_ => { });
        KitchenLayers.Define(w.World.Layers);
        var prefabs = new KitchenPrefabs();
        var strip = new GameObject("Trays").Transform;
        foreach (var ingredient in Ingredients.Names)
        {
            var lone = PieceScale(TrayBuilder.Build(strip, new TrayLayout(ingredient, 1), prefabs));
            var pair = PieceScale(TrayBuilder.Build(strip, new TrayLayout(ingredient, 2), prefabs));
            // Both trays are built for the same ingredient, so only the number of slots differs.
            // The small tolerance absorbs floating-point rounding when the two scales are equal.
            Assert.True(lone <= pair + 1e-5f, $"{ingredient}: a lone piece at {lone}, a pair at {pair}");
        }
    }

    private static float PieceScale(Selectable tray) => tray.Transform.Find("Piece 0")!.LocalScale.X;

    // A tray lit up while cooking promised a placement that could not come.
    [Fact]
    public void Trays_take_no_pick_once_cooking_has_started_and_do_again_on_the_next_play()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w, level: 2);
        var receiver = SelectionReciever.Instance;
        var grill = game.PlaceOnFirstGrill();
        game.DragOverCells(grill, 4);
        Assert.Equal(game.Trays[0], receiver.selected);
        w.Seconds(0.2f);
        game.Press(game.Hud.cookButton);
        w.Frames(2);
        game.Pick(game.Trays[1]);
        w.Seconds(0.2f);
        // The refused pick is checked twice: the selection still holds the first tray, and the
        // second tray's plate has not taken the selected colour although time has passed for it to
        // change.
        Assert.Equal(game.Trays[0], receiver.selected);
        Assert.Equal(Palette.Plate, game.Trays[1].plate.sharedMaterial!.Color);

        w.Until(() => game.Hud.endScreen.ActiveSelf, 600, "the end screen");
        game.Press(game.Hud.endButton);
        game.Start();
        game.Pick(game.Trays[1]);
        Assert.Equal(game.Trays[1], receiver.selected);
    }
}
