/*
 * Assembles one level under a single template root: the room, sized from the bounds around all
 * stations, then the views, the stations and the tray strip. Build works out the main view from
 * those same bounds, then goes through the stations in file order, making each station's view
 * before the station itself because the grill and pot builders take it. StationPose picks the
 * framing by kind, and Box gives the volumes that framing tests against the screen.
 */
using System.Numerics;
using Hearth;
using Orvane.Scriptable;

namespace Hotplate.Content;

/// <summary>
/// Turns a level file's layout into a level asset: a template holding the room, the stations with their views, the
/// main view over all of them and the tray strip with its camera, and the level's sky.
/// </summary>
public static class LevelBuilder
{
    /// <summary>
    /// Vertical degrees, used both to work out a pose's distance and to set the view itself; the
    /// two must agree or the framing is off.
    /// </summary>
    public const float FieldOfView = 45f;
    private const float MainPitch = 52f;
    private const float StationPitch = 58f;

    public static Level Build(LevelLayout layout, string name, KitchenPrefabs prefabs)
    {
        var root = GameObject.CreateTemplate("Kitchen " + name);
        var bounds = StationFootprint.Around(layout.Stations);
        KitchenRoom.Build(root.Transform, bounds);
        var views = Parts.Empty("Views", root.Transform).Transform;
        // The bounds are flat and their Y is world z, so it goes third here and in the size below.
        var mainFocus = new Vector3(bounds.Centre.X, -0.2f, bounds.Centre.Y);
        var mainSize = new Vector3(bounds.Size.X + 1.6f, 1.2f, bounds.Size.Y + 1f);
        ViewFraming.AddView(views, "Main View", ViewFraming.Frame(mainFocus, mainSize, MainPitch, FieldOfView, 0.92f), FieldOfView, isMain: true);

        var stations = Parts.Empty("Stations", root.Transform).Transform;
        for (var i = 0; i < layout.Stations.Count; i++)
        {
            var station = layout.Stations[i];
            var title = $"{station.Kind} {i + 1}";
            var others = layout.Stations.Where(o => o != station).Select(Box).ToList();
            var view = ViewFraming.AddView(views, title + " View", StationPose(station, others), FieldOfView, isMain: false);
            PlaceBase built = station.Kind == StationKind.Grill
                ? GrillBuilder.Build(stations, station, view)
                : PotBuilder.Build(stations, station, prefabs, view);
            built.GameObject.Name = title;
        }

        TrayStripBuilder.Build(root.Transform, layout.Trays, prefabs);
        var sky = Material.SkyGradient(Color.FromHex(layout.Sky.Top), Color.FromHex(layout.Sky.Bottom), "Sky " + name);
        return new Level { Name = "Level " + name, prefab = root, skybox = sky };
    }

    /// <summary>
    /// The search starts at 58 degrees and climbs by 2 to 80, so it tries 12 pitches at each of 5
    /// zooms, 60 poses at most, before falling back to the plain framing.
    /// </summary>
    private static (Vector3 Position, Quaternion Rotation) StationPose(StationLayout station, IReadOnlyList<(Vector3, Vector3)> others) =>
        station.Kind == StationKind.Grill
            ? ViewFraming.FrameClearOfTopBar(GrillBuilder.Centre(station), GrillBuilder.Footprint(station) + new Vector3(1f, 0.3f, 0.8f), StationPitch,
                FieldOfView, 0.85f, Box(station), others)
            : ViewFraming.FrameClearOfTopBar(PotBuilder.Centre(station) + new Vector3(0f, 0.7f, 0f), PotBuilder.Size + new Vector3(1f, 0f, 0.6f),
                StationPitch, FieldOfView, 0.7f, Box(station), others);

    /// <summary>What a station shows of itself: its footprint on the floor, as tall as it stands.</summary>
    private static (Vector3 Centre, Vector3 Size) Box(StationLayout s) => s.Kind == StationKind.Grill
        ? (GrillBuilder.Centre(s) + new Vector3(0f, KitchenRoom.CounterTop / 2f, 0f), GrillBuilder.Footprint(s) + new Vector3(0f, -KitchenRoom.CounterTop, 0f))
        : (PotBuilder.Centre(s) + new Vector3(0f, PotBuilder.DrawnSize.Y / 2f, 0f), PotBuilder.DrawnSize);
}
