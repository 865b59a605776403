using System.Numerics;
using Hearth;

/// <summary>Lays the trays of the strip out side by side and slides the strip sideways within its own width.</summary>
public class SelectionMover : Component
{
    public Transform movingTransform = null!;
    public Vector2 xClamp;
    public readonly float gap = 1.2f;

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

    /// <summary>The drag value acts as a speed: the strip moves by it times the frame's duration.</summary>
    public void Move(float xValue)
    {
        var x = Math.Clamp(movingTransform.LocalPosition.X + Time.DeltaTime * xValue, xClamp.X, xClamp.Y);
        movingTransform.LocalPosition = new Vector3(x, 0f, 0f);
    }
}
