namespace Hearth;

/// <summary>
/// A pose the main camera can take: the position and rotation of this object's transform and a field of view.
/// The <see cref="CameraBrain"/> follows the view switched on most recently among those enabled on active objects;
/// when that one is switched off it returns to the next most recent.
/// </summary>
public sealed class CameraView : Component
{
    /// <summary>Vertical field of view in degrees the camera takes at this view.</summary>
    public float FieldOfView { get; set; } = 60f;

    protected internal override void OnEnable() => World.Current.Cameras.Activate(this);

    protected internal override void OnDisable() => World.Current.Cameras.Deactivate(this);
}
