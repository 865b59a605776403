using Hearth;
using Orvane.Utility;

/// <summary>
/// Switches between the main view and the station views, holds input off while the camera blends, moves the exit
/// button and tells subscribers when a station view comes in.
/// <para>The shown view is always a live view or the main view. Level content brings its own views: a main view that
/// starts becomes the main view, and the shown view too when the shown view is gone or is the main view it replaces.
/// A shown view destroyed later is dropped for the main view within a frame. Either way the exit button goes out.</para>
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

    private readonly Action endTransition;

    public ViewController() => endTransition = () => _isTransitioning = false;

    /// <summary>A station view is shown.</summary>
    public bool Focused => _selectedView.Exists() && _selectedView != _mainView;

    protected override void Start()
    {
        _selectedView = _mainView;
        transitionTime = Camera.Main!.GetComponent<CameraBrain>()!.DefaultBlendDuration;
    }

    // Old level content may go after the new content has started; the shown view must not outlive it.
    protected override void Update() => ForgetLostView();

    public void ToggleView(View view)
    {
        Tween.Complete(TransitionId);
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
        // A scale tween to the scale already there: a timer that ends quietly with this object.
        Transform.TweenScale(Transform.LocalScale, transitionTime).SetId(TransitionId).OnComplete(endTransition);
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
        if (!_selectedView.Exists() && _selectedView != _mainView) ShowMainViewInstead();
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
