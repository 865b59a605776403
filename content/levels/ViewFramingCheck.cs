using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Each station view of a built kitchen, seen through a camera at the pose the view takes on each shape of screen: no
/// other station may show under the HUD's top bar, and the station in play must lie whole in the layout's station
/// area, between the bar and the buttons over the tray strip.
/// What is measured is every drawn mesh of each station, not the boxes the framing works with.
/// </summary>
public static class ViewFramingCheck
{
    /// <summary>The faults on every shape of screen; the world's own shape is left as it was.</summary>
    public static List<string> Faults(GameObject kitchen)
    {
        var world = World.Current;
        var shape = world.ScreenShape;
        try
        {
            return Enum.GetValues<ScreenShape>().SelectMany(s =>
            {
                world.ScreenShape = s;
                return Faults(kitchen, s);
            }).ToList();
        }
        finally
        {
            world.ScreenShape = shape;
        }
    }

    /// <summary>The faults on a screen of <paramref name="shape"/>, which must be the running world's.</summary>
    public static List<string> Faults(GameObject kitchen, ScreenShape shape)
    {
        var frame = ScreenLayout.For(shape).Kitchen;
        var layout = kitchen.GetComponent<KitchenFraming>()!.plan.Layout;
        var camera = GameObject.CreateTemplate("Probe Camera").AddComponent<Camera>();
        var stations = kitchen.GetComponentsInChildren<PlaceBase>(includeInactive: true);
        var faults = new List<string>();
        for (var i = 0; i < stations.Count; i++)
        {
            var station = stations[i];
            (camera.Transform.Position, camera.Transform.Rotation) = KitchenFraming.StationPose(layout, i, frame);
            camera.FieldOfView = station.placeView.GetComponent<CameraView>()!.FieldOfView;
            var where = $"on a {shape.ToString().ToLowerInvariant()} screen, {station.GameObject.Name}'s view";

            var own = Seen(camera, station);
            var area = frame.StationArea;
            if (own.Y < area.Y || own.YMax > area.YMax || own.X < area.X || own.XMax > area.XMax)
                faults.Add($"{where} shows its station at {own}, outside the station area {area}");
            foreach (var other in stations.Where(s => s != station))
                if (!ViewFraming.ClearOfTopBar(Seen(camera, other), frame))
                    faults.Add($"{where} shows {other.GameObject.Name} under the top bar");
        }
        return faults;
    }

    // The screen rectangle that the station's shown meshes cover; a part behind the camera counts as everywhere.
    private static PixelRect Seen(Camera camera, PlaceBase station)
    {
        var (low, high, left, right) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        foreach (var renderer in station.GetComponentsInChildren<Renderer>(includeInactive: true).Where(r => Shown(r.Transform, station.Transform)))
        {
            var (min, max) = renderer.DrawnMesh!.CalculateBounds();
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
                var p = camera.WorldToScreenPoint(renderer.Transform.TransformPoint(corner));
                if (p.Z <= 0f) return new PixelRect(-1e6f, -1e6f, 2e6f, 2e6f);
                (low, high, left, right) = (MathF.Min(low, p.Y), MathF.Max(high, p.Y), MathF.Min(left, p.X), MathF.Max(right, p.X));
            }
        }
        return new PixelRect(left, low, right - left, high - low);
    }

    // Shown at the start of play: active up to the station (the hidden pot pieces, a lit pot's lid are not).
    private static bool Shown(Transform part, Transform station)
    {
        for (var t = part; t != station; t = t.Parent!)
            if (!t.GameObject.ActiveSelf) return false;
        return true;
    }
}
