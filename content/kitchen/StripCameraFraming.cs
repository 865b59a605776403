namespace Hotplate.Content;

/// <summary>Poses the tray strip's camera for the screen's shape, so the trays stay in their band.</summary>
public sealed class StripCameraFraming : ShapeFollower
{
    protected override void Apply(ScreenLayout layout)
    {
        var (position, rotation) = StripLayout.CameraPose(layout.Strip);
        Transform.Position = position;
        Transform.Rotation = rotation;
    }
}
