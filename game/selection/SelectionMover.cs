using System.Numerics;
using Hearth;

/// <summary>
/// Lays the trays of the strip out side by side and slides the strip sideways within its own width. A drag moves the
/// strip exactly as far as the pointer moved on the screen, so the tray under the finger stays under it at any frame
/// rate; let go while moving, the strip glides on and eases to a stop.
/// </summary>
public class SelectionMover : Component
{
    // The glide's speed falls by e every FlingSeconds; it covers the release speed times FlingSeconds in all.
    private const float FlingSeconds = 0.22f;
    private const float MaxFlingSpeed = 9f;
    private const float StopSpeed = 0.05f;

    public Transform movingTransform = null!;
    public Vector2 xClamp;
    public readonly float gap = 1.2f;
    [NotCopied] private float flingSpeed;
    [NotCopied] private readonly DragVelocity velocity = new();

    protected override void Start()
    {
        SelectionReciever.Instance.mover = this;
        if (movingTransform.ChildCount == 0) return;

        var n = movingTransform.ChildCount;
        var x = -0.5f * gap * (n - 1);
        for (var i = 0; i < n; i++)
        {
            var child = movingTransform.GetChild(i);
            var local = child.LocalPosition;
            child.LocalPosition = new Vector3(x, local.Y, local.Z);
            x += gap;
        }
        xClamp = new Vector2(movingTransform.GetChild(0).LocalPosition.X, movingTransform.GetChild(n - 1).LocalPosition.X);
    }

    /// <summary>Slides the strip by a drag of <paramref name="xValue"/> screen pixels, as seen through the strip's camera.</summary>
    public void Move(float xValue)
    {
        var before = movingTransform.LocalPosition.X;
        SlideTo(before + xValue * UnitsPerPixel());
        velocity.Add(movingTransform.LocalPosition.X - before, Time.DeltaTime);
    }

    /// <summary>A new press holds the strip where it is.</summary>
    public void Catch()
    {
        flingSpeed = 0f;
        velocity.Clear();
    }

    /// <summary>The press let go: the strip glides on at the speed it was last dragged at.</summary>
    public void Fling()
    {
        flingSpeed = Math.Clamp(velocity.Speed, -MaxFlingSpeed, MaxFlingSpeed);
        velocity.Clear();
    }

    protected override void Update()
    {
        if (flingSpeed == 0f) return;
        // The exact decay over this step, so the glide ends in the same place at any frame rate.
        var keep = MathF.Exp(-Time.DeltaTime / FlingSeconds);
        var from = movingTransform.LocalPosition.X;
        var to = from + flingSpeed * FlingSeconds * (1f - keep);
        SlideTo(to);
        flingSpeed *= keep;
        if (movingTransform.LocalPosition.X != to || MathF.Abs(flingSpeed) < StopSpeed) flingSpeed = 0f;
    }

    private void SlideTo(float x) =>
        movingTransform.LocalPosition = new Vector3(Math.Clamp(x, xClamp.X, xClamp.Y), 0f, 0f);

    // Strip units per screen pixel along the strip, where the trays stand; 0 while no camera draws the strip.
    private float UnitsPerPixel()
    {
        var camera = SelectionReciever.Instance.selectionCam;
        if (camera is null) return 0f;
        var local = movingTransform.LocalPosition;
        var parent = movingTransform.Parent;
        var origin = movingTransform.Position;
        var along = parent is null ? origin + Vector3.UnitX : parent.TransformPoint(local + Vector3.UnitX);
        var pixels = camera.WorldToScreenPoint(along).X - camera.WorldToScreenPoint(origin).X;
        return MathF.Abs(pixels) < 1e-3f ? 0f : 1f / pixels;
    }
}
