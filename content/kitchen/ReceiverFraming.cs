using Hearth;

namespace Hotplate.Content;

/// <summary>Keeps the tray receiver's collider across the strip's band in the screen's shape.</summary>
public sealed class ReceiverFraming : ShapeFollower
{
    protected override void Apply(ScreenLayout layout)
    {
        var (centre, rotation, size) = StripLayout.ReceiverBox(layout.Strip);
        Transform.Position = centre;
        Transform.Rotation = rotation;
        GetComponent<BoxCollider>()!.Size = size;
    }
}
