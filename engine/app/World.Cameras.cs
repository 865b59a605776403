namespace Hearth;

public sealed partial class World
{
    /// <summary>Enabled cameras and live camera views.</summary>
    public CameraSet Cameras { get; } = new();
}
