namespace Hearth;

/// <summary>The world's enabled cameras, and its live camera views in the order they were switched on.</summary>
public sealed class CameraSet
{
    private readonly List<Camera> cameras = new();
    private readonly List<CameraView> views = new();

    /// <summary>Cameras enabled on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Enabled => cameras;

    /// <summary>The first enabled camera in scene order whose object is tagged "MainCamera".</summary>
    public Camera? Main
    {
        get
        {
            Camera? main = null;
            for (var i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c.GameObject.CompareTag(Camera.MainCameraTag) && (main is null || SceneOrder.Compare(c, main) < 0)) main = c;
            }
            return main;
        }
    }

    /// <summary>The view switched on most recently among the live ones; none when no view is live.</summary>
    public CameraView? ActiveView => views.Count > 0 ? views[^1] : null;

    internal void Add(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Activate(CameraView view)
    {
        views.Remove(view);
        views.Add(view);
    }

    internal void Deactivate(CameraView view) => views.Remove(view);
}
