/*
 * Multiplies a local Y-axis turn onto the rotation, scaled by frame time: 90 degrees per second
 * over 1/60 s adds 1.5 degrees.
 */
using System.Numerics;
using Hearth;

namespace Hotplate.Bench.Engine;

/// <summary>Turns its object a little every frame.</summary>
public sealed class Spinner : Component
{
    public float degreesPerSecond = 90f;

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * Euler.Deg2Rad * Time.DeltaTime);
}
