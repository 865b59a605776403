using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Each station view of a built kitchen, seen through a camera at the view's pose: no other station may show under the
/// HUD's top bar, and the station in play must lie whole between the bar and the buttons over the tray strip. What is
/// measured is every drawn mesh of each station, not the boxes the framing works with.
/// </summary>
public static class ViewFramingCheck
{
    public static List<string> Faults(GameObject kitchen)
    {
        var camera = GameObject.CreateTemplate("Probe Camera").AddComponent<Camera>();
        var faults = new List<string>();
        var stations = kitchen.GetComponentsInChildren<PlaceBase>(includeInactive: true);
        foreach (var station in stations)
        {
            var view = station.placeView.Transform;
            camera.Transform.Position = view.Position;
            camera.Transform.Rotation = view.Rotation;
            camera.FieldOfView = view.GetComponent<CameraView>()!.FieldOfView;
            var where = $"{station.GameObject.Name}'s view";

            var own = Seen(camera, station);
            if (own.Low < ViewFraming.ButtonsTop || own.High > ViewFraming.TopBarBottom)
                faults.Add($"{where} shows its station from y {own.Low:0} to {own.High:0}, outside the band between the buttons and the top bar");
            foreach (var other in stations.Where(s => s != station))
            {
                var seen = Seen(camera, other);
                var clear = seen.High < ViewFraming.TopBarBottom || seen.Low > Screen.LogicalHeight || seen.Right < 0f || seen.Left > Screen.LogicalWidth;
                if (!clear) faults.Add($"{where} shows {other.GameObject.Name} under the top bar (y {seen.Low:0} to {seen.High:0}, x {seen.Left:0} to {seen.Right:0})");
            }
        }
        return faults;
    }

    // The screen rectangle that the station's shown meshes cover; a part behind the camera counts as everywhere.
    private static (float Low, float High, float Left, float Right) Seen(Camera camera, PlaceBase station)
    {
        var (low, high, left, right) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        foreach (var renderer in station.GetComponentsInChildren<Renderer>(includeInactive: true).Where(r => Shown(r.Transform, station.Transform)))
        {
            var (min, max) = renderer.DrawnMesh!.CalculateBounds();
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
                var p = camera.WorldToScreenPoint(renderer.Transform.TransformPoint(corner));
                if (p.Z <= 0f) return (float.MinValue, float.MaxValue, float.MinValue, float.MaxValue);
                (low, high, left, right) = (MathF.Min(low, p.Y), MathF.Max(high, p.Y), MathF.Min(left, p.X), MathF.Max(right, p.X));
            }
        }
        return (low, high, left, right);
    }

    // Shown at the start of play: active up to the station (the hidden pot pieces, a lit pot's lid are not).
    private static bool Shown(Transform part, Transform station)
    {
        for (var t = part; t != station; t = t.Parent!)
            if (!t.GameObject.ActiveSelf) return false;
        return true;
    }
}
