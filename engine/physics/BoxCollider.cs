using System.Numerics;

namespace Hearth;

/// <summary>
/// A box given in the object's local space (<see cref="Center"/> and <see cref="Size"/>) and carried by its transform:
/// it turns with the object's world rotation and stretches with its world scale (skew from rotated, unevenly scaled
/// parents is ignored, as <see cref="Transform.LossyScale"/> ignores it).
/// </summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre of the box in local units.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Full edge lengths of the box in local units.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The box as it stands in the world now.</summary>
    internal OrientedBox WorldBox
    {
        get
        {
            var t = Transform;
            return new OrientedBox(t.TransformPoint(Center), t.Rotation, Size * t.LossyScale * 0.5f);
        }
    }

    internal override bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal) =>
        WorldBox.Raycast(ray, maxDistance, out distance, out normal);

    internal override bool OverlapsBox(Vector3 center, Vector3 halfExtents) => WorldBox.OverlapsAxisAligned(center, halfExtents);

    internal override bool OverlapsSphere(Vector3 center, float radius) => WorldBox.OverlapsSphere(center, radius);
}
