using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Where things show on the logical screen now: the kitchen through the main camera, trays through the strip's camera,
/// buttons by their rectangles. The autoplayer and the playthrough tests aim with it alike.
/// </summary>
public static class ScreenPoints
{
    /// <summary>Height at which the strip is pressed for a drag: the middle of its band.</summary>
    public static float StripY => ScreenLayout.Current.Strip.BandTop / 2f;
    // A tray's collider is about 210 logical pixels wide on the strip: past this margin the whole tray is in view, so a
    // tap on its middle lands on a tray the player can see, not on one half cut off by the screen's edge (or by the
    // buttons that stand on the strip's right end on a landscape screen).
    private const float StripMargin = 130f;

    public static Vector2 OfWorld(Vector3 world) => Flat(Camera.Main!.WorldToScreenPoint(world));

    /// <summary>The middle of a station's collider, which the placement ray must hit.</summary>
    public static Vector2 Of(PlaceBase station)
    {
        var box = station.GetComponent<BoxCollider>()!;
        return OfWorld(station.Transform.TransformPoint(box.Center));
    }

    public static Vector2 Of(Selectable tray) =>
        Flat(SelectionReciever.Instance.selectionCam!.WorldToScreenPoint(tray.Transform.Position));

    public static Vector2 Of(Button button) => button.RectTransform.ScreenRect.Center;

    public static Vector2 Of(Transform element) => element.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>Whether a tray at this point can be tapped: on the strip's part of the screen, clear of its ends.</summary>
    public static bool OnStrip(Vector2 point) => point.X > StripMargin && point.X < ScreenLayout.Current.Strip.TraysRight - StripMargin;

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
