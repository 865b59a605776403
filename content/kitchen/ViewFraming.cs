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
        float screenY = FocusScreenY)
    {
        var tanHalf = MathF.Tan(fieldOfView * 0.5f * Euler.Deg2Rad);
        var aspect = (float)Screen.LogicalWidth / Screen.LogicalHeight;
        var ndcY = screenY / (Screen.LogicalHeight / 2f) - 1f;
        var above = MathF.Atan(ndcY * tanHalf);
        var tilt = pitch * Euler.Deg2Rad;
        var fitWidth = size.X / (2f * tanHalf * aspect * widthShare);
        var seenHeight = size.Z * MathF.Sin(tilt) + size.Y * MathF.Cos(tilt);
        var fitHeight = seenHeight / (2f * tanHalf * HeightShare);
        var distance = MathF.Max(fitWidth, fitHeight);
        var towardsCamera = tilt - above;
        var position = focus + new Vector3(0f, MathF.Sin(towardsCamera), MathF.Cos(towardsCamera)) * distance;
        return (position, Euler.ToRotation(pitch, 180f, 0f));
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
