using System.Numerics;

namespace Hearth;

/// <summary>
/// A perspective camera on the logical screen (<see cref="Screen"/>, portrait or landscape, origin bottom left). It looks along its
/// transform's <see cref="Transform.Forward"/> (local +z) with <see cref="Transform.Up"/> up; the world is right-handed, so
/// screen right is Forward x Up (local -x). The main camera draws first, then the cameras of its <see cref="Stack"/> over
/// it with depth cleared, each with its own culling mask.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>The first camera in scene order that is enabled on an active object tagged "MainCamera"; none if there is none.</summary>
    public static Camera? Main => World.Current.Cameras.Main;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Layers this camera draws and its pointer rays test.</summary>
    public int CullingMask { get; set; } = LayerMask.Everything;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Drawing order among cameras that are not stacked: lower draws first.</summary>
    public float Depth { get; set; }

    /// <summary>Overlay cameras drawn over this one, in order, each after clearing depth. Entries that are gone or switched off are skipped.</summary>
    public List<Camera> Stack { get; } = new();

    /// <summary>Width over height of the logical screen.</summary>
    public static float Aspect => (float)Screen.Width / Screen.Height;

    /// <summary>The ray from the near plane through a point of the logical screen, in the camera's viewing direction.</summary>
    public Ray ScreenPointToRay(Vector2 logicalPixel)
    {
        var (position, forward, up, right) = Basis();
        var tanHalf = MathF.Tan(FieldOfView * 0.5f * Euler.Deg2Rad);
        var ndcX = logicalPixel.X / Screen.Width * 2f - 1f;
        var ndcY = logicalPixel.Y / Screen.Height * 2f - 1f;
        var through = forward + right * (ndcX * tanHalf * Aspect) + up * (ndcY * tanHalf);
        return new Ray(position + through * NearClipPlane, through);
    }

    /// <summary>
    /// Logical pixel coordinates of a world point (x, y), with z its distance in front of the camera along Forward in world
    /// units (negative behind the camera).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var (position, forward, up, right) = Basis();
        var offset = world - position;
        var depth = Vector3.Dot(offset, forward);
        var tanHalf = MathF.Tan(FieldOfView * 0.5f * Euler.Deg2Rad);
        var ndcX = Vector3.Dot(offset, right) / (depth * tanHalf * Aspect);
        var ndcY = Vector3.Dot(offset, up) / (depth * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * Screen.Width, (ndcY + 1f) * 0.5f * Screen.Height, depth);
    }

    /// <summary>World to view space (right-handed, looking down view -z), for renderers.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var (position, forward, up, _) = Basis();
            return Matrix4x4.CreateLookAt(position, position + forward, up);
        }
    }

    /// <summary>View to clip space for the logical screen's aspect, depth 0 at the near plane and 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * Euler.Deg2Rad, Aspect, NearClipPlane, FarClipPlane);

    private (Vector3 position, Vector3 forward, Vector3 up, Vector3 right) Basis()
    {
        var t = Transform;
        var rotation = t.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        return (t.Position, forward, up, Vector3.Cross(forward, up));
    }

    protected internal override void OnEnable() => World.Current.Cameras.Add(this);

    protected internal override void OnDisable() => World.Current.Cameras.Remove(this);
}
