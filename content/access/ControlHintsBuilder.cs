using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The key captions of the HUD's buttons: on the cook button, the remove toggle, the exit button and the end screen's
/// button, each naming the key or pad button for what a press there does. The start prompt and the tutorial's lines
/// name theirs in their own words (<see cref="InputWords"/>).
/// </summary>
public static class ControlHintsBuilder
{
    private static readonly Vector2 BadgeSize = new(150f, 60f);

    public static void Build(GameHud hud)
    {
        Add(hud.cookButton.Transform, ControlAction.Cook, TopRight(hud.cookButton.RectTransform));
        // On the toggle's face, which hides with the toggle while there is nothing to remove.
        var removeFace = hud.removeToggle.GetComponent<RemoveToggleLook>()!.face;
        Add(removeFace.Transform, ControlAction.RemoveToggle, TopRight(removeFace.RectTransform));
        Add(hud.exitButton.Transform, ControlAction.Back, new Vector2(0f, -hud.exitButton.RectTransform.Size.Y / 2f - 20f));
        Add(hud.endButton.Transform, ControlAction.Act, TopRight(hud.endButton.RectTransform));
    }

    // Inside the button's own width: the cook button and the remove toggle stand at the screen's edge.
    private static Vector2 TopRight(RectTransform rect) => new(rect.Size.X / 2f - BadgeSize.X / 2f - 10f, rect.Size.Y / 2f);

    private static void Add(Transform on, ControlAction action, Vector2 at)
    {
        var badge = Ui.Pill("Key Caption", on, Palette.HudText, at, BadgeSize);
        // Clear of the badge's round ends: a badge may stand partly past the screen's edge.
        var label = Ui.Label("Label", badge.Transform, "", 38f, Color.White, Vector2.Zero, BadgeSize - new Vector2(24f, 0f));
        var hint = on.GameObject.AddComponent<ControlHint>();
        (hint.action, hint.badge, hint.label) = (action, badge.GameObject, label);
        badge.GameObject.SetActive(false);
    }
}
