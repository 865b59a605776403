using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The keys that step back and answer: Esc cancels the panel on top (the quit question closes, the end screen asks
/// whether to quit), else leaves a station view, else asks whether to quit; Enter presses the top panel's own button.
/// </summary>
public sealed class EscapeKey : Component
{
    public QuitDialog quitDialog = null!;

    protected override void Update()
    {
        var top = World.Current.Modals.Top;
        if (Keyboard.WentDown(Key.Enter)) top?.Confirm();
        if (!Keyboard.WentDown(Key.Escape)) return;
        var views = ViewController.Instance;
        if (top is not null) top.Cancel();
        else if (views.Focused) views.CloseView();
        else quitDialog.Open();
    }
}
