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
        Assert.Equal(plates.Count, plates.Select(p => p.sharedMaterial).Distinct().Count());

        game.Start();
        game.Focus(game.Station<GrillPlace>());
        game.Pick(game.Trays[0]);
        w.Seconds(0.2f);
        Assert.Equal(Palette.PlateSelected, plates[0].sharedMaterial!.Color);
        Assert.Equal(Palette.Plate, plates[1].sharedMaterial!.Color);
        Assert.Equal(Palette.Plate, KitchenMaterials.Plate.Color);
    }
}
