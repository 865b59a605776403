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

    internal override bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        var (center, half) = Placement();
        if (BoundingSphere.RayMayHit(ray, maxDistance, center, half.Length()))
            return new OrientedBox(center, Transform.Rotation, half).Raycast(ray, maxDistance, out distance, out normal);
        distance = 0f;
        normal = Vector3.Zero;
        return false;
    }

    internal override bool OverlapsBox(Vector3 center, Vector3 halfExtents)
    {
        var (boxCenter, half) = Placement();
        return BoundingSphere.MayTouchBox(boxCenter, half.Length(), center, halfExtents)
               && new OrientedBox(boxCenter, Transform.Rotation, half).OverlapsAxisAligned(center, halfExtents);
    }

    internal override bool OverlapsSphere(Vector3 center, float radius)
    {
        var (boxCenter, half) = Placement();
        var r = MathF.Max(0f, radius);
        return BoundingSphere.MayTouchSphere(center, r, boxCenter, half.Length())
               && new OrientedBox(boxCenter, Transform.Rotation, half).OverlapsSphere(center, r);
    }

    /// <summary>World centre and half extents; the rotation is fetched only for shapes that pass the bounding-sphere test.</summary>
    private (Vector3 center, Vector3 half) Placement()
    {
        var t = Transform;
        return (t.TransformPoint(Center), Vector3.Abs(Size * t.LossyScale * 0.5f));
    }
}
