/*
 * Builds the pause menu's card and wires its four buttons and the cancel action to a PauseMenu
 * component, which stops and restarts game time as its object is shown and hidden. Choice makes
 * each button, and Build adds the handler. Build sets the settings panel but not quitDialog, which
 * must be set before Quit is pressed.
 */
using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>The pause menu over a dimmed screen: a card with its title and four buttons, Resume first (Enter; Esc resumes too).</summary>
public static class PauseMenuBuilder
{
    private static readonly Vector2 ButtonSize = new(560f, 130f);

    public static PauseMenu Build(Transform root, SettingsPanel settingsPanel)
    {
        var dim = Ui.ScreenPanel("Pause Menu", root, Palette.HudDim);
        var menu = dim.GameObject.AddComponent<PauseMenu>();
        menu.settingsPanel = settingsPanel;
        var card = Ui.Shape("Card", dim.Transform, ShapeKind.RoundedRectangle, Palette.HudCard, new Vector2(0f, 40f), new Vector2(760f, 900f));
        card.CornerRadius = 56f;
        Ui.Label("Title", card.Transform, AccessTexts.Paused, 86f, Palette.HudText, new Vector2(0f, 340f), new Vector2(700f, 120f));
        // Buttons are 130 high and 160 apart, leaving gaps of 30; the last ends at y -375, 75
        // above the card's lower edge.
        var resume = Choice(card.Transform, "Resume", AccessTexts.Resume, Palette.HudGreen, 170f);
        resume.onClick.Add(menu, static m => m.Resume());
        Choice(card.Transform, "Restart", AccessTexts.Restart, Palette.HudBlue, 10f).onClick.Add(menu, static m => m.Restart());
        Choice(card.Transform, "Settings", AccessTexts.Settings, Palette.HudBlue, -150f).onClick.Add(menu, static m => m.OpenSettings());
        Choice(card.Transform, "Quit", AccessTexts.Quit, Palette.HudRed, -310f).onClick.Add(menu, static m => m.AskToQuit());
        // Cancel takes the same path as the Resume button, so hiding the menu sets time and sound
        // going again.
        Ui.HiddenModal(dim.GameObject, resume).onCancel.Add(menu, static m => m.Resume());
        return menu;
    }

    private static Button Choice(Transform card, string name, Phrase text, Color color, float y)
    {
        var button = Ui.Pill(name + " Button", card, color, new Vector2(0f, y), ButtonSize);
        Ui.Label("Label", button.Transform, text, 60f, Color.White, Vector2.Zero, ButtonSize);
        return button.GameObject.AddComponent<Button>();
    }
}
