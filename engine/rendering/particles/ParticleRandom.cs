using System.Numerics;

namespace Hearth;

/// <summary>
/// A tiny generator per effect, so particle noise never draws on the game's shared random numbers
/// (which would make game outcomes depend on how many effects played).
/// </summary>
internal struct ParticleRandom
{
    private static uint seeds = 0x9E3779B9u;
    private XorShift32 random;

    public static ParticleRandom Next() => new() { random = new XorShift32(seeds += 0x6D2B79F5u) };

    /// <summary>Uniform in [0, 1).</summary>
    public float Value() => random.NextFraction();

    public Vector3 InSphere()
    {
        while (true)
        {
            var p = new Vector3(Value() * 2 - 1, Value() * 2 - 1, Value() * 2 - 1);
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    /// <summary>A unit vector within <paramref name="halfAngleDegrees"/> of <paramref name="axis"/>.</summary>
    public Vector3 InCone(Vector3 axis, float halfAngleDegrees)
    {
        var cosMax = MathF.Cos(Math.Clamp(halfAngleDegrees, 0f, 180f) * Euler.Deg2Rad);
        var cos = 1f - Value() * (1f - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0, 1 - cos * cos));
        var turn = Value() * 2 * MathF.PI;
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var other = Vector3.Cross(axis, side);
        return axis * cos + (side * MathF.Cos(turn) + other * MathF.Sin(turn)) * sin;
    }
}
