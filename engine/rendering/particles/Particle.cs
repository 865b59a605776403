using System.Numerics;

namespace Hearth;

/// <summary>One live particle, in world space, as the renderer reads it.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    /// <summary>Width of the particle's shape in world units.</summary>
    public float Size;
    public float Age;
    public float Lifetime;
}
