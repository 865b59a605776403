using System.Numerics;

namespace Hearth;

/// <summary>
/// Drives the camera on its object from the camera views. In its late step it takes the world's active view (the one
/// switched on most recently, see <see cref="CameraSet.ActiveView"/>); when that changes it blends position, rotation
/// and field of view from wherever the camera is to the new view over <see cref="DefaultBlendDuration"/> seconds of game
/// time, eased in and out, and then follows the view. A view taken while none was live (the first, say) is a cut, and
/// so is every change while <see cref="World.ReducedMotion"/> is on.
/// </summary>
public sealed class CameraBrain : Component
{
    private Vector3 fromPosition;
    private Quaternion fromRotation = Quaternion.Identity;
    private float fromFieldOfView;
    // Summed in double: float sums of a fixed step fall short of whole seconds (60 steps of 1/60 make 0.9999997).
    private double elapsed;
    private float duration;

    /// <summary>Length of every blend between views, in seconds of game time.</summary>
    public float DefaultBlendDuration { get; set; } = 2f;

    /// <summary>The view the camera is blending to or following; none while no view is live.</summary>
    public CameraView? ActiveView { get; private set; }

    /// <summary>True from a change of view until the camera has reached it.</summary>
    public bool IsBlending => elapsed < duration;

    protected internal override void LateUpdate()
    {
        var target = World.Current.Cameras.ActiveView;
        if (target is null)
        {
            ActiveView = null;
            return;
        }
        var camera = GetComponent<Camera>();
        if (target != ActiveView) BeginBlend(target, camera);
        else if (IsBlending) elapsed += Time.DeltaTime;

        var weight = IsBlending ? EaseInOut((float)(elapsed / duration)) : 1f;
        var view = target.Transform;
        Transform.Position = Vector3.Lerp(fromPosition, view.Position, weight);
        Transform.Rotation = Quaternion.Slerp(fromRotation, view.Rotation, weight);
        if (camera is not null) camera.FieldOfView = fromFieldOfView + (target.FieldOfView - fromFieldOfView) * weight;
    }

    private void BeginBlend(CameraView target, Camera? camera)
    {
        var cut = ActiveView is null || World.Current.ReducedMotion;
        ActiveView = target;
        fromPosition = Transform.Position;
        fromRotation = Transform.Rotation;
        fromFieldOfView = camera?.FieldOfView ?? target.FieldOfView;
        elapsed = 0;
        duration = cut ? 0f : MathF.Max(0f, DefaultBlendDuration);
    }

    private static float EaseInOut(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
