/*
 * Answers ray and overlap queries for a sphere in world space. Each query works out centre and
 * radius from the transform again, so nothing here needs refreshing after a move.
 */
using System.Numerics;

namespace Hearth;

/// <summary>A sphere at a local <see cref="Center"/>; its world radius is <see cref="Radius"/> times the largest world scale axis.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Centre in local units.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Radius in local units.</summary>
    public float Radius { get; set; } = 0.5f;

    private Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>
    /// Absolute scale keeps mirrored objects solid: Radius 0.5 at scale (1, -3, 2) gives 1.5. A
    /// negative Radius counts as zero.
    /// </summary>
    private float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return MathF.Max(0f, Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    internal override bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var center = WorldCenter;
        var radius = WorldRadius;
        var toCenter = ray.Origin - center;
        var c = toCenter.LengthSquared() - radius * radius;
        if (c <= 0f) return false;
        // Relies on the ray's unit direction. Aimed straight at radius 1 from 5 units away: c =
        // 24, b = -5, discriminant 1, so t = 4.
        var b = Vector3.Dot(toCenter, ray.Direction);
        var discriminant = b * b - c;
        // Positive b means heading away; a zero direction misses through its negative
        // discriminant.
        if (b > 0f || discriminant < 0f) return false;
        var t = -b - MathF.Sqrt(discriminant);
        if (t > maxDistance) return false;
        distance = t;
        // A zero radius can still be hit dead centre, and must not divide.
        normal = radius > 0f ? (ray.GetPoint(t) - center) / radius : -ray.Direction;
        return true;
    }

    internal override bool OverlapsBox(Vector3 center, Vector3 halfExtents)
    {
        // Clamp needs its minimum below its maximum, so negative extents are flipped.
        var h = Vector3.Abs(halfExtents);
        var sphere = WorldCenter;
        var closest = Vector3.Clamp(sphere, center - h, center + h);
        var r = WorldRadius;
        return Vector3.DistanceSquared(closest, sphere) <= r * r;
    }

    internal override bool OverlapsSphere(Vector3 center, float radius)
    {
        var reach = WorldRadius + MathF.Max(0f, radius);
        return Vector3.DistanceSquared(center, WorldCenter) <= reach * reach;
    }
}
