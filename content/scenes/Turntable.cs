using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>Turns its object slowly around its vertical axis, for showing food on the title card.</summary>
public sealed class Turntable : Component
{
    public float degreesPerSecond = 30f;

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * Euler.Deg2Rad * Time.DeltaTime);
}
