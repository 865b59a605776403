using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The key captions of the HUD: on the cook button, the remove toggle, the exit button, the end screen's button, the
/// "tap to start" prompt and each tutorial hand, each naming the key or pad button for what a press there does.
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
        var prompt = hud.startPrompt.Transform.GetChild(0);
        Add(prompt, ControlAction.Act, TopRight(prompt.GetComponent<RectTransform>()!));
        foreach (var hand in hud.GetComponentsInChildren<TutorialHand>(includeInactive: true))
            Add(hand.Transform, hand.target switch
            {
                HandTarget.FirstTray => ControlAction.NextTray,
                HandTarget.HudElement => ControlAction.Cook,
                _ => ControlAction.Act,
            }, new Vector2(90f, -110f));
    }

    // Inside the button's own width: the cook button and the remove toggle stand at the screen's edge.
    private static Vector2 TopRight(RectTransform rect) => new(rect.Size.X / 2f - BadgeSize.X / 2f - 10f, rect.Size.Y / 2f);

    private static void Add(Transform on, ControlAction action, Vector2 at)
    {
        var badge = Ui.Pill("Key Caption", on, Palette.HudText, at, BadgeSize);
        var label = Ui.Label("Label", badge.Transform, "", 38f, Color.White, Vector2.Zero, BadgeSize);
        var hint = on.GameObject.AddComponent<ControlHint>();
        (hint.action, hint.badge, hint.label) = (action, badge.GameObject, label);
        badge.GameObject.SetActive(false);
    }
}
