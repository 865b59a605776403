using System.Numerics;

namespace Hearth;

/// <summary>
/// A transform's world values as last worked out, and which of them still hold. Without <see cref="HeldBelow"/>,
/// nothing at or below the transform holds any, so forgetting can stop there instead of walking the subtree again.
/// </summary>
internal struct WorldPose
{
    [Flags]
    public enum Parts : byte { None = 0, Position = 1, Rotation = 2, Scale = 4, Matrix = 8 }

    public Parts Valid;
    public bool HeldBelow;
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Scale;
    public Matrix4x4 Matrix;

    public readonly bool Has(Parts part) => (Valid & part) != 0;
}
