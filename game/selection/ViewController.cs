using Hearth;
using Orvane.Utility;

/// <summary>
/// Switches between the main view and the station views, holds input off while the camera blends, moves the exit
/// button and tells subscribers when a station view comes in.
/// <para>The shown view must always be a live view. Level content brings its own views, so when a new main view
/// starts while the shown view is gone (or is the main view it replaces), the new main view becomes the shown view
/// and the exit button goes out; a shown view that is destroyed without replacement counts as the main view.</para>
/// </summary>
public sealed class ViewController : Singleton<ViewController>
{
    private const string TransitionId = "CamTransition";

    public View _mainView = null!;
    public View _selectedView = null!;
    public GameObject closeButton = null!;
    public bool _isTransitioning;
    public float transitionTime;

    /// <summary>Called after <see cref="ToggleView"/> has brought in a new station view.</summary>
    public Action? viewSelectedDo;

    /// <summary>A station view is shown.</summary>
    public bool Focused => _selectedView.Exists() && _selectedView != _mainView;

    protected override void Start()
    {
        _selectedView = _mainView;
        // TODO transitionTime from the camera brain
    }

    public void ToggleView(View view)
    {
        // TODO complete CamTransition
        ForgetLostView();
        if (_selectedView == view) return;
        CountTime();
        Switch(view);
        UIManager.Instance.OpenExitButton(true);
        viewSelectedDo?.Invoke();
    }

    /// <summary>Bound to the exit button.</summary>
    public void CloseView()
    {
        ForgetLostView();
        if (_selectedView == _mainView) return;
        CountTime();
        Switch(_mainView);
        UIManager.Instance.OpenExitButton(false);
        HapticController.Instance.HeavyHaptic();
    }

    public void CountTime()
    {
        _isTransitioning = true;
        // TODO timer tween
    }

    /// <summary>Called by the main view when it starts: level content that replaces the views brings a new one.</summary>
    public void AdoptMainView(View view)
    {
        var replaced = _mainView;
        _mainView = view;
        if (!_selectedView.Exists() || _selectedView == replaced) ShowMainViewInstead();
    }

    private void ForgetLostView()
    {
        if (!_selectedView.Exists()) ShowMainViewInstead();
    }

    private void ShowMainViewInstead()
    {
        _selectedView = _mainView;
        UIManager.Instance.OpenExitButton(false);
    }

    private void Switch(View view)
    {
        if (_selectedView.Exists()) _selectedView.Toggle(false);
        view.Toggle(true);
        _selectedView = view;
    }
}
