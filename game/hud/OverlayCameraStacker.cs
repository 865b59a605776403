using Hearth;
using Orvane.Managers;

/// <summary>
/// Level content's overlay camera (the tray strip's): when created it is drawn over the main camera and becomes the
/// camera the tray selection casts from. At the end of a level the main camera's whole stack is emptied, since the next
/// level content brings its own overlay camera.
/// </summary>
public sealed class OverlayCameraStacker : Component, IEnd
{
    protected override void Awake()
    {
        var cam = GetComponent<Camera>()!;
        Camera.Main!.Stack.Add(cam);
        SelectionReciever.Instance.selectionCam = cam;
    }

    public void OnEnd() => Camera.Main!.Stack.Clear();
}
