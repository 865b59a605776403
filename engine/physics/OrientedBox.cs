using System.Numerics;

namespace Hearth;

/// <summary>A box in world space: its centre, three unit axes and the non-negative half lengths along them.</summary>
internal readonly struct OrientedBox
{
    // Cross products of nearly parallel edges carry no separating information, only rounding noise.
    private const float ParallelAxisEpsilon = 1e-12f;

    public readonly Vector3 Center;
    public readonly Vector3 AxisX, AxisY, AxisZ;
    public readonly Vector3 Half;

    public OrientedBox(Vector3 center, Quaternion rotation, Vector3 half)
    {
        Center = center;
        // Rows of the rotation matrix are the images of the unit axes (System.Numerics uses row vectors).
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        AxisX = new Vector3(m.M11, m.M12, m.M13);
        AxisY = new Vector3(m.M21, m.M22, m.M23);
        AxisZ = new Vector3(m.M31, m.M32, m.M33);
        Half = Vector3.Abs(half);
    }

    /// <summary>Slab test in the box's own frame; the entry face gives the normal. A ray starting inside does not hit.</summary>
    public bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var offset = ray.Origin - Center;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            var half = Component(Half, i);
            var start = Vector3.Dot(axis, offset);
            var speed = Vector3.Dot(axis, ray.Direction);
            if (MathF.Abs(speed) < 1e-12f)
            {
                if (MathF.Abs(start) > half) return false;
                continue;
            }
            var near = (-half - start) / speed;
            var far = (half - start) / speed;
            if (near > far) (near, far) = (far, near);
            if (near > enter)
            {
                enter = near;
                normal = speed > 0 ? -axis : axis;
            }
            exit = MathF.Min(exit, far);
            if (enter > exit) return false;
        }
        if (enter < 0f || enter > maxDistance) return false;
        distance = enter;
        return true;
    }

    /// <summary>Separating-axis test against an axis-aligned box: the 3 world axes, the 3 box axes and their 9 cross products.</summary>
    public bool OverlapsAxisAligned(Vector3 center, Vector3 halfExtents)
    {
        var h = Vector3.Abs(halfExtents);
        var between = Center - center;
        if (Separates(Vector3.UnitX, between, h) || Separates(Vector3.UnitY, between, h) || Separates(Vector3.UnitZ, between, h)) return false;
        if (Separates(AxisX, between, h) || Separates(AxisY, between, h) || Separates(AxisZ, between, h)) return false;
        for (var w = 0; w < 3; w++)
        {
            var worldAxis = w == 0 ? Vector3.UnitX : w == 1 ? Vector3.UnitY : Vector3.UnitZ;
            for (var b = 0; b < 3; b++)
            {
                var axis = Vector3.Cross(worldAxis, Axis(b));
                if (axis.LengthSquared() < ParallelAxisEpsilon) continue;
                if (Separates(axis, between, h)) return false;
            }
        }
        return true;
    }

    /// <summary>True when the closest point of the box lies within <paramref name="radius"/> of <paramref name="point"/>.</summary>
    public bool OverlapsSphere(Vector3 point, float radius)
    {
        var offset = point - Center;
        var closest = Center;
        for (var i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            var half = Component(Half, i);
            closest += axis * Math.Clamp(Vector3.Dot(axis, offset), -half, half);
        }
        var r = MathF.Max(0f, radius);
        return Vector3.DistanceSquared(closest, point) <= r * r;
    }

    private bool Separates(Vector3 axis, Vector3 between, Vector3 aabbHalf)
    {
        var aabbRadius = aabbHalf.X * MathF.Abs(axis.X) + aabbHalf.Y * MathF.Abs(axis.Y) + aabbHalf.Z * MathF.Abs(axis.Z);
        var boxRadius = Half.X * MathF.Abs(Vector3.Dot(AxisX, axis)) + Half.Y * MathF.Abs(Vector3.Dot(AxisY, axis))
                        + Half.Z * MathF.Abs(Vector3.Dot(AxisZ, axis));
        return MathF.Abs(Vector3.Dot(between, axis)) > aabbRadius + boxRadius;
    }

    private Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    private static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
