using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Camera poses that frame part of the kitchen on one shape of screen (<see cref="KitchenFrame"/>). Every view looks
/// along world -z (yaw 180), so world +x is screen right, tilted down by its pitch; what it frames sits at the frame's
/// focus, between the HUD's top bar and the buttons above the tray strip, which keeps stations out from behind those.
/// </summary>
public static class ViewFraming
{
    private const float SteepestPitch = 80f;
    private const float PitchStep = 2f;
    private static readonly float[] Zooms = [1f, 1.15f, 1.3f, 1.5f, 1.7f];

    /// <summary>
    /// The pose of a camera with <paramref name="fieldOfView"/> (vertical, degrees) on a screen of <paramref name="shape"/>
    /// that shows a box of the given size centred on <paramref name="focus"/> at the logical point <paramref name="screenAt"/>,
    /// taking at most <paramref name="room"/> pixels across and up.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation) Frame(Vector3 focus, Vector3 size, float pitch, float fieldOfView, ScreenShape shape,
        Vector2 screenAt, Vector2 room, float zoom = 1f)
    {
        var (width, height) = (Screen.WidthOf(shape), Screen.HeightOf(shape));
        var tanHalf = MathF.Tan(fieldOfView * 0.5f * Euler.Deg2Rad);
        var aspect = (float)width / height;
        var ndcY = screenAt.Y / (height / 2f) - 1f;
        var above = MathF.Atan(ndcY * tanHalf);
        var tilt = pitch * Euler.Deg2Rad;
        var fitWidth = size.X * width / (2f * tanHalf * aspect * room.X);
        var seenHeight = size.Z * MathF.Sin(tilt) + size.Y * MathF.Cos(tilt);
        var fitHeight = seenHeight * height / (2f * tanHalf * room.Y);
        var distance = MathF.Max(fitWidth, fitHeight) / zoom;
        var towardsCamera = tilt - above;
        // Sideways the camera moves, not turns: every view keeps its yaw, so the focus lands off the middle by moving the camera the other way.
        var depth = distance * MathF.Cos(above);
        var ndcX = screenAt.X / (width / 2f) - 1f;
        var sideways = new Vector3(-ndcX * depth * tanHalf * aspect, 0f, 0f);
        var position = focus + sideways + new Vector3(0f, MathF.Sin(towardsCamera), MathF.Cos(towardsCamera)) * distance;
        return (position, Euler.ToRotation(pitch, 180f, 0f));
    }

    /// <summary>A kitchen view's plain framing: centred on the frame's focus, taking <paramref name="widthShare"/> of its width at most.</summary>
    public static (Vector3 Position, Quaternion Rotation) Frame(Vector3 focus, Vector3 size, float pitch, float fieldOfView, float widthShare,
        KitchenFrame frame, float zoom = 1f) =>
        Frame(focus, size, pitch, fieldOfView, frame.Shape, frame.Focus, frame.FrameSize with { X = frame.FrameSize.X * widthShare }, zoom);

    /// <summary>
    /// Like the plain framing, but brought closer and tilted down as little as needed for none of <paramref name="others"/>
    /// (boxes as centre and size) to show under the HUD's top bar, while <paramref name="own"/>, the framed station's
    /// box, stays whole in the frame's station area; the plain framing when nothing does.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation) FrameClearOfTopBar(Vector3 focus, Vector3 size, float pitch, float fieldOfView,
        float widthShare, KitchenFrame frame, (Vector3 Centre, Vector3 Size) own, IReadOnlyList<(Vector3 Centre, Vector3 Size)> others)
    {
        var area = frame.StationArea;
        foreach (var zoom in Zooms)
            for (var p = pitch; p <= SteepestPitch; p += PitchStep)
            {
                var pose = Frame(focus, size, p, fieldOfView, widthShare, frame, zoom);
                var seen = OnScreen(pose.Position, p, fieldOfView, frame.Shape, own);
                if (seen.Y < area.Y || seen.YMax > area.YMax || seen.X < area.X || seen.XMax > area.XMax) continue;
                if (others.All(o => ClearOfTopBar(OnScreen(pose.Position, p, fieldOfView, frame.Shape, o), frame))) return pose;
            }
        return Frame(focus, size, pitch, fieldOfView, widthShare, frame);
    }

    /// <summary>Whether a station that shows over <paramref name="seen"/> leaves the top bar clear: off the screen, or beside the bar.</summary>
    public static bool ClearOfTopBar(PixelRect seen, KitchenFrame frame)
    {
        var bar = frame.TopBar;
        if (seen.Y > Screen.HeightOf(frame.Shape) || seen.XMax < 0f || seen.X > Screen.WidthOf(frame.Shape)) return true;
        return seen.X >= bar.XMax || bar.X >= seen.XMax || seen.Y >= bar.YMax || bar.Y >= seen.YMax;
    }

    /// <summary>The logical screen rectangle a box covers, seen from a camera at <paramref name="camera"/> with this pitch.</summary>
    private static PixelRect OnScreen(Vector3 camera, float pitch, float fieldOfView, ScreenShape shape, (Vector3 Centre, Vector3 Size) box)
    {
        var (width, height) = (Screen.WidthOf(shape), Screen.HeightOf(shape));
        var tilt = pitch * Euler.Deg2Rad;
        var forward = new Vector3(0f, -MathF.Sin(tilt), -MathF.Cos(tilt));
        var up = new Vector3(0f, MathF.Cos(tilt), -MathF.Sin(tilt));
        var tanHalf = MathF.Tan(fieldOfView * 0.5f * Euler.Deg2Rad);
        var aspect = (float)width / height;
        var (low, high, left, right) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = box.Centre + box.Size / 2f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            var d = corner - camera;
            var depth = Vector3.Dot(d, forward);
            var y = (Vector3.Dot(d, up) / (depth * tanHalf) + 1f) / 2f * height;
            var x = (d.X / (depth * tanHalf * aspect) + 1f) / 2f * width;
            (low, high, left, right) = (MathF.Min(low, y), MathF.Max(high, y), MathF.Min(left, x), MathF.Max(right, x));
        }
        return new PixelRect(left, low, right - left, high - low);
    }

    /// <summary>A view object under <paramref name="parent"/>, active only when it is the main view.</summary>
    public static View AddView(Transform parent, string name, (Vector3 Position, Quaternion Rotation) pose, float fieldOfView, bool isMain)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.Position = pose.Position;
        obj.Transform.Rotation = pose.Rotation;
        obj.AddComponent<CameraView>().FieldOfView = fieldOfView;
        var view = obj.AddComponent<View>();
        view.mainView = isMain;
        obj.SetActive(isMain);
        return view;
    }
}
