using Hearth;

/// <summary>A camera view of the kitchen or of one station; the camera shows it while its object is active.</summary>
public sealed class View : Component
{
    public bool mainView;

    /// <summary>Called on every switch with the opposite of the view's new activity (true when it goes off).</summary>
    public ResponseList<bool> DoOnSelect = new();

    protected override void Start()
    {
        if (mainView) ViewController.Instance.AdoptMainView(this);
    }

    public void Toggle(bool isActive)
    {
        GameObject.SetActive(isActive);
        DoOnSelect.Invoke(!isActive);
    }
}
