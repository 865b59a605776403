using Hearth;
using Orvane.Scriptable;

namespace Hotplate.Content;

/// <summary>
/// Turns a level file's layout into a level asset: a template holding the room, the stations with their views, the
/// main view over all of them and the tray strip with its camera, and the level's sky. The views are posed for the
/// screen's shape by <see cref="KitchenFraming"/> once the content is made, and again when the shape changes.
/// </summary>
public static class LevelBuilder
{
    public const float FieldOfView = KitchenFraming.FieldOfView;

    public static Level Build(LevelLayout layout, string name, KitchenPrefabs prefabs)
    {
        var root = GameObject.CreateTemplate("Kitchen " + name);
        KitchenRoom.Build(root.Transform, StationFootprint.Around(layout.Stations));
        var views = Parts.Empty("Views", root.Transform).Transform;
        var frame = ScreenLayout.Current.Kitchen;
        var all = new List<View> { ViewFraming.AddView(views, "Main View", KitchenFraming.MainPose(layout, frame), FieldOfView, isMain: true) };

        var stations = Parts.Empty("Stations", root.Transform).Transform;
        for (var i = 0; i < layout.Stations.Count; i++)
        {
            var station = layout.Stations[i];
            var title = $"{station.Kind} {i + 1}";
            var view = ViewFraming.AddView(views, title + " View", KitchenFraming.StationPose(layout, i, frame), FieldOfView, isMain: false);
            all.Add(view);
            PlaceBase built = station.Kind == StationKind.Grill
                ? GrillBuilder.Build(stations, station, view)
                : PotBuilder.Build(stations, station, prefabs, view);
            built.GameObject.Name = title;
        }
        var framing = root.AddComponent<KitchenFraming>();
        framing.plan = new LevelLayoutAsset { Name = "Plan " + name, Layout = layout };
        framing.views = all.ToArray();

        TrayStripBuilder.Build(root.Transform, layout.Trays, prefabs);
        var sky = Material.SkyGradient(Color.FromHex(layout.Sky.Top), Color.FromHex(layout.Sky.Bottom), "Sky " + name);
        return new Level { Name = "Level " + name, prefab = root, skybox = sky };
    }
}
