/*
 * A pass only means the exact test must still run, while a refusal is final; BoxCollider passes
 * its half diagonal as the radius, which encloses the box at any rotation.
 */
using System.Numerics;

namespace Hearth;

/// <summary>Quick rejection of far-away shapes by a sphere around them, before the exact test.</summary>
internal static class BoundingSphere
{
    public static bool RayMayHit(in Ray ray, float maxDistance, Vector3 center, float radius)
    {
        var toCenter = center - ray.Origin;
        var along = Vector3.Dot(toCenter, ray.Direction);
        // Needs a unit-length direction. With radius 1 and maxDistance 10, a centre 11.5 along is
        // refused, as 10.5 exceeds 10.
        if (along < -radius || along - radius > maxDistance) return false;
        // Pythagoras gives the squared distance from centre to ray line, avoiding a square root.
        return toCenter.LengthSquared() - along * along <= radius * radius;
    }

    public static bool MayTouchBox(Vector3 center, float radius, Vector3 boxCenter, Vector3 boxHalf)
    {
        var h = Vector3.Abs(boxHalf);
        return Vector3.DistanceSquared(Vector3.Clamp(center, boxCenter - h, boxCenter + h), center) <= radius * radius;
    }

    public static bool MayTouchSphere(Vector3 center, float radius, Vector3 sphereCenter, float sphereRadius)
    {
        var reach = radius + sphereRadius;
        return Vector3.DistanceSquared(center, sphereCenter) <= reach * reach;
    }
}
