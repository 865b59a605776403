using System.Numerics;
using Hearth;
using Hotplate.Content;
using Orvane.Scriptable;
using TestKit;

namespace Content.Tests.Levels;

/// <summary>
/// Each station view of every shipped level on a window of each shape keeps the HUD clear and its own station whole in
/// the station area (<see cref="ViewFramingCheck"/>), and a pot draws nothing outside the size the framing works with.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class ViewFramingTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    [InlineData(540, 960)]
    public void Every_station_view_keeps_the_other_stations_clear_of_the_top_bar_and_its_own_station_between_bar_and_buttons(int width, int height)
    {
        using var w = new TestWorld();
        w.Build(_ => { });
        KitchenLayers.Define(w.World.Layers);
        w.World.ScreenShape = Screen.ShapeFor(width, height);
        var prefabs = new KitchenPrefabs();
        LevelLoader.Register(w.World.Resources, prefabs);
        var faults = new List<string>();
        for (var n = 1; n <= LevelLoader.CountLevels(w.World.Resources); n++)
        {
            var kitchen = w.World.Resources.Load<Level>(LevelLoader.Folder + "/" + n)!.prefab!;
            var framing = kitchen.GetComponent<KitchenFraming>()!;
            var stations = kitchen.GetComponentsInChildren<PlaceBase>(includeInactive: true);
            Assert.Equal(framing.plan.Layout.Stations.Count, stations.Count);
            for (var i = 0; i < stations.Count; i++) Assert.Same(framing.views[i + 1], stations[i].placeView);
            faults.AddRange(ViewFramingCheck.Faults(kitchen, w.World.ScreenShape).Select(f => $"{width}x{height}, level {n}: {f}"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The framing sees a pot as a box of its drawn size; a part outside that box could show under the top bar.
    [Fact]
    public void A_pot_on_or_off_shows_nothing_outside_its_drawn_size()
    {
        using var w = new TestWorld();
        w.Build(_ => { });
        KitchenLayers.Define(w.World.Layers);
        var prefabs = new KitchenPrefabs();
        foreach (var on in new[] { true, false })
        {
            var layout = new StationLayout(StationKind.Pot, 0f, 0f, 1, 1, [new PotContent("shrimp", 3)], Noodles: true, On: on);
            var pot = PotBuilder.Build(new GameObject("Stations").Transform, layout, prefabs, null!);
            var centre = PotBuilder.Centre(layout) + new Vector3(0f, PotBuilder.DrawnSize.Y / 2f, 0f);
            foreach (var renderer in pot.GetComponentsInChildren<Renderer>(includeInactive: true).Where(r => Shown(r.Transform, pot.Transform)))
            {
                var (min, max) = renderer.DrawnMesh!.CalculateBounds();
                for (var i = 0; i < 8; i++)
                {
                    var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
                    var off = Vector3.Abs(renderer.Transform.TransformPoint(corner) - centre) - PotBuilder.DrawnSize / 2f;
                    Assert.True(off.X <= 1e-3f && off.Y <= 1e-3f && off.Z <= 1e-3f, $"{renderer.GameObject.Name} of a pot (on: {on}) reaches {off} past its drawn size");
                }
            }
        }
    }

    // Shown at the start of play: active up to the station (the hidden pot pieces, a lit pot's lid are not).
    private static bool Shown(Transform part, Transform station)
    {
        for (var t = part; t != station; t = t.Parent!)
            if (!t.GameObject.ActiveSelf) return false;
        return true;
    }
}
