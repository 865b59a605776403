using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Camera poses that frame part of the kitchen. Every view looks along world -z (yaw 180), so world +x is screen right,
/// tilted down by its pitch; what it frames sits at <see cref="FocusScreenY"/>, between the HUD's top row and the
/// buttons above the tray strip, which keeps stations out from behind those.
/// </summary>
public static class ViewFraming
{
    /// <summary>Logical screen height where a view puts the centre of what it frames.</summary>
    public const float FocusScreenY = 1190f;
    /// <summary>Share of the screen height a framed thing may take: the band from 760 to 1620.</summary>
    private const float HeightShare = 0.44f;

    /// <summary>
    /// The pose of a camera with <paramref name="fieldOfView"/> (vertical, degrees) that shows a box of the given size,
    /// centred on <paramref name="focus"/> at the screen height <paramref name="screenY"/>, filling
    /// <paramref name="widthShare"/> of the screen width at most.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation) Frame(Vector3 focus, Vector3 size, float pitch, float fieldOfView, float widthShare,
        float screenY = FocusScreenY, float zoom = 1f)
    {
        var tanHalf = MathF.Tan(fieldOfView * 0.5f * Euler.Deg2Rad);
        var aspect = (float)Screen.LogicalWidth / Screen.LogicalHeight;
        var ndcY = screenY / (Screen.LogicalHeight / 2f) - 1f;
        var above = MathF.Atan(ndcY * tanHalf);
        var tilt = pitch * Euler.Deg2Rad;
        var fitWidth = size.X / (2f * tanHalf * aspect * widthShare);
        var seenHeight = size.Z * MathF.Sin(tilt) + size.Y * MathF.Cos(tilt);
        var fitHeight = seenHeight / (2f * tanHalf * HeightShare);
        var distance = MathF.Max(fitWidth, fitHeight) / zoom;
        var towardsCamera = tilt - above;
        var position = focus + new Vector3(0f, MathF.Sin(towardsCamera), MathF.Cos(towardsCamera)) * distance;
        return (position, Euler.ToRotation(pitch, 180f, 0f));
    }

    /// <summary>Logical screen height below which the HUD's top bar (level, coins, star bar) leaves the kitchen clear.</summary>
    public const float TopBarBottom = 1620f;
    /// <summary>Logical screen height above which the buttons over the tray strip leave the kitchen clear.</summary>
    public const float ButtonsTop = 560f;
    private const float SteepestPitch = 80f;
    private const float PitchStep = 2f;
    private static readonly float[] Zooms = [1f, 1.15f, 1.3f, 1.5f, 1.7f];

    /// <summary>
    /// Like <see cref="Frame"/>, but brought closer and tilted down as little as needed for none of
    /// <paramref name="others"/> (boxes as centre and size) to show under the HUD's top bar, while <paramref name="own"/>,
    /// the framed station's box, stays between the top bar and the buttons; the plain framing when nothing does.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation) FrameClearOfTopBar(Vector3 focus, Vector3 size, float pitch, float fieldOfView,
        float widthShare, (Vector3 Centre, Vector3 Size) own, IReadOnlyList<(Vector3 Centre, Vector3 Size)> others)
    {
        foreach (var zoom in Zooms)
            for (var p = pitch; p <= SteepestPitch; p += PitchStep)
            {
                var pose = Frame(focus, size, p, fieldOfView, widthShare, zoom: zoom);
                var seen = OnScreen(pose.Position, p, fieldOfView, own);
                if (seen.Low < ButtonsTop || seen.High > TopBarBottom) continue;
                if (others.All(o => ClearOfTopBar(OnScreen(pose.Position, p, fieldOfView, o)))) return pose;
            }
        return Frame(focus, size, pitch, fieldOfView, widthShare);
    }

    // A box is clear when it shows wholly below the bar, wholly above the screen, or off its sides.
    private static bool ClearOfTopBar((float Low, float High, float Left, float Right) seen) =>
        seen.High < TopBarBottom || seen.Low > Screen.LogicalHeight || seen.Right < 0f || seen.Left > Screen.LogicalWidth;

    /// <summary>The logical screen rectangle a box covers, seen from a camera at <paramref name="camera"/> with this pitch.</summary>
    private static (float Low, float High, float Left, float Right) OnScreen(Vector3 camera, float pitch, float fieldOfView, (Vector3 Centre, Vector3 Size) box)
    {
        var tilt = pitch * Euler.Deg2Rad;
        var forward = new Vector3(0f, -MathF.Sin(tilt), -MathF.Cos(tilt));
        var up = new Vector3(0f, MathF.Cos(tilt), -MathF.Sin(tilt));
        var tanHalf = MathF.Tan(fieldOfView * 0.5f * Euler.Deg2Rad);
        var aspect = (float)Screen.LogicalWidth / Screen.LogicalHeight;
        var (low, high, left, right) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = box.Centre + box.Size / 2f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            var d = corner - camera;
            var depth = Vector3.Dot(d, forward);
            var y = (Vector3.Dot(d, up) / (depth * tanHalf) + 1f) / 2f * Screen.LogicalHeight;
            var x = (d.X / (depth * tanHalf * aspect) + 1f) / 2f * Screen.LogicalWidth;
            (low, high, left, right) = (MathF.Min(low, y), MathF.Max(high, y), MathF.Min(left, x), MathF.Max(right, x));
        }
        return (low, high, left, right);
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
