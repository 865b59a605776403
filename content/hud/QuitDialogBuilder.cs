using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>The quit question over a dimmed screen: stay or quit. Stay is the safe choice, so the focus and Enter start on it, and Esc stays too.</summary>
public static class QuitDialogBuilder
{
    public static QuitDialog Build(Transform root)
    {
        var dim = Ui.ScreenPanel("Quit Dialog", root, Palette.HudDim);
        var dialog = dim.GameObject.AddComponent<QuitDialog>();
        var panel = Ui.Shape("Panel", dim.Transform, ShapeKind.RoundedRectangle, Palette.HudCard, new Vector2(0f, 80f), new Vector2(780f, 520f));
        panel.CornerRadius = 56f;
        // Room for a second line, where a language's question is longer.
        Ui.Label("Question", panel.Transform, DialogText.QuitQuestion, 80f, Palette.HudText, new Vector2(0f, 120f), new Vector2(720f, 180f));
        var stay = Choice(panel.Transform, "Stay", DialogText.Stay, Palette.HudGreen, -180f);
        stay.onClick.Add(dialog, static d => d.Close());
        Choice(panel.Transform, "Quit", DialogText.Quit, Palette.HudRed, 180f).onClick.Add(dialog, static d => d.Quit());
        Ui.HiddenModal(dim.GameObject, stay).onCancel.Add(dialog, static d => d.Close());
        return dialog;
    }

    private static Button Choice(Transform panel, string name, Phrase text, Color color, float x)
    {
        var size = new Vector2(300f, 130f);
        var button = Ui.Pill(name + " Button", panel, color, new Vector2(x, -130f), size);
        Ui.Label("Label", button.Transform, text, 64f, Color.White, Vector2.Zero, size);
        return button.GameObject.AddComponent<Button>();
    }
}
