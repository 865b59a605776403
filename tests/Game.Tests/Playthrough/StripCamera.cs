using Hearth;

namespace Game.Tests.Playthrough;

/// <summary>
/// Stands in for the overlay camera component of the HUD work: when created, it stacks its camera over the main camera
/// and makes it the camera the tray selection casts from.
/// </summary>
public sealed class StripCamera : Component
{
    protected override void Awake()
    {
        var camera = GetComponent<Camera>()!;
        Camera.Main!.Stack.Add(camera);
        SelectionReciever.Instance.selectionCam = camera;
    }
}
