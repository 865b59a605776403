using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The keys that step back and answer: Esc, Backspace or the pad's B cancel the panel on top (the quit question
/// closes, the pause menu resumes, the end screen asks whether to quit), else leave a station view, else open the
/// pause menu. Without a focus to press buttons, Enter presses the top panel's own button.
/// </summary>
public sealed class EscapeKey : Component
{
    public QuitDialog quitDialog = null!;
    /// <summary>What Esc opens in the kitchen view; the quit question where there is none.</summary>
    public PauseMenu? pauseMenu;
    /// <summary>When keys move a focus, Enter presses what it rests on, the panel's own button to begin with.</summary>
    public FocusNavigator? focus;

    protected override void Update()
    {
        var top = World.Current.Modals.Top;
        if (focus is null && Keyboard.WentDown(Key.Enter)) top?.Confirm();
        if (!Controls.WentDown(ControlAction.Back)) return;
        var views = ViewController.Instance;
        if (top is not null) top.Cancel();
        else if (views.Focused) views.CloseView();
        else if (pauseMenu is not null) pauseMenu.Open();
        else quitDialog.Open();
    }
}
