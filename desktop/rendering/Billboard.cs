using System.Numerics;

namespace Hearth.Desktop;

/// <summary>The screen's right and up directions in the world, for quads that face the camera.</summary>
internal readonly struct Billboard
{
    public readonly Vector3 Right;
    public readonly Vector3 Up;

    public Billboard(Transform camera)
    {
        var rotation = camera.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        // Right-handed with the camera looking along +z: screen right is forward x up.
        Right = Vector3.Cross(forward, Up);
    }
}
