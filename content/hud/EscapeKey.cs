using Hearth;

namespace Hotplate.Content;

/// <summary>Esc steps back: it closes the quit question, else leaves a station view, else asks whether to quit.</summary>
public sealed class EscapeKey : Component
{
    public QuitDialog quitDialog = null!;

    protected override void Update()
    {
        if (!Keyboard.WentDown(Key.Escape)) return;
        var views = ViewController.Instance;
        if (quitDialog.IsOpen) quitDialog.Close();
        else if (views.Focused) views.CloseView();
        else quitDialog.Open();
    }
}
