using System.Numerics;
using Hearth;
using Orvane.Scriptable;

namespace Hotplate.Content;

/// <summary>
/// The pointing hands of the first level in the HUD, over the kitchen and under the end screen: one tapping the first
/// station, one tapping the first tray on the strip, one rubbing to and fro over the grill and one tapping the cook
/// button, each with a short line beside it. All start hidden; the tutorial shows the one the player needs, and none is
/// drawn before play begins.
/// </summary>
public static class TutorialHandsBuilder
{
    // The fingertip of the hand shape, as a share of its box from the bottom left: the point the hand's position sets.
    private static readonly Vector2 Fingertip = new(0.4f, 0.97f);
    private static readonly Vector2 HandSize = new(220f);
    private static readonly Vector3 ShadowOffset = new(9f, -9f, 0f);
    private static readonly Color Shadow = new(0.2f, 0.12f, 0.1f, 0.4f);
    private const float TapDepth = 34f;
    private const float TapSeconds = 0.45f;
    private const float RubReach = 120f;
    private const float RubSeconds = 0.8f;
    // The tray sits low on the screen: pointing at its top edge keeps the whole hand above the window's bottom.
    private static readonly Vector2 TrayHandOffset = new(0f, 70f);
    private static readonly Vector2 CaptionSize = new(580f, 120f);
    private static readonly Vector2 CaptionBelow = new(0f, -300f);
    private static readonly Vector2 CaptionAbove = new(0f, 110f);
    // Far enough left to keep a gap to the cook button at the height of its pulse.
    private static readonly Vector2 CaptionLeft = new(-506f, 40f);
    // Clear of the hand's rub to the left.
    private static readonly Vector2 CaptionBesideGrill = new(-530f, 0f);

    public static TutorialController Build(GameHud hud)
    {
        var obj = new GameObject("Tutorial", hud.Transform);
        obj.Transform.SiblingIndex = hud.pauseMenu.Transform.SiblingIndex;
        var tutorial = obj.AddComponent<TutorialController>();
        tutorial.selectPlaceHand = Tapping("Focus Hand", obj.Transform, HandTarget.FirstStation, new InputPhrase(TutorialText.Focus, TutorialText.FocusButtons, ControlAction.Act), CaptionBelow);
        tutorial.selectItemHand = Tapping("Pick Hand", obj.Transform, HandTarget.FirstTray, new InputPhrase(TutorialText.Pick, TutorialText.PickButtons, ControlAction.NextTray), CaptionAbove);
        tutorial.selectItemHand.GetComponent<TutorialHand>()!.offset = TrayHandOffset;
        tutorial.placeItemsHand = Rubbing("Place Hand", obj.Transform, HandTarget.FirstGrill, new InputPhrase(TutorialText.Place, TutorialText.PlaceButtons, ControlAction.Act), CaptionBelow);
        // A landscape station view has the shelf right under the grill: the line stands to the grill's left instead.
        tutorial.placeItemsHand.GetComponent<TutorialHand>()!.lineAtLandscape = CaptionBesideGrill;
        tutorial.cookHand = Tapping("Cook Hand", obj.Transform, HandTarget.HudElement, new InputPhrase(TutorialText.Cook, TutorialText.CookButtons, ControlAction.Cook), CaptionLeft);
        tutorial.cookHand.GetComponent<TutorialHand>()!.element = hud.cookButton.RectTransform;
        return tutorial;
    }

    public static GameObject Tapping(string name, Transform parent, HandTarget target, InputPhrase? line, Vector2 lineAt)
    {
        var (hand, motion) = Hand(name, parent, target, line, lineAt);
        motion.TweenLocalMove(new Vector3(0f, -TapDepth, 0f), TapSeconds).SetEase(Ease.InSine).SetLoops(-1, LoopKind.Yoyo);
        return hand;
    }

    private static GameObject Rubbing(string name, Transform parent, HandTarget target, InputPhrase? line, Vector2 lineAt)
    {
        var (hand, motion) = Hand(name, parent, target, line, lineAt);
        motion.LocalPosition = new Vector3(-RubReach, 0f, 0f);
        motion.TweenLocalMove(new Vector3(RubReach, 0f, 0f), RubSeconds).SetEase(Ease.InSine).SetLoops(-1, LoopKind.Yoyo);
        return hand;
    }

    // The hand object follows its target; its "Motion" child carries the tap or rub, with a soft shadow under the hand.
    // The line stays still beside it, on a pill so that it reads over any kitchen.
    private static (GameObject Hand, Transform Motion) Hand(string name, Transform parent, HandTarget target, InputPhrase? line, Vector2 lineAt)
    {
        var hand = new GameObject(name, parent);
        hand.AddComponent<TutorialHand>().target = target;
        var motion = new GameObject("Motion", hand.Transform).Transform;
        Pointer("Shadow", motion, Shadow, ShadowOffset);
        Pointer("Pointer", motion, Color.White, Vector3.Zero);
        if (line is not null)
        {
            var pill = Ui.Pill("Line", hand.Transform, Palette.HudPanel, lineAt, CaptionSize);
            var follow = hand.GetComponent<TutorialHand>()!;
            (follow.line, follow.lineAt, follow.lineAtLandscape) = (pill.RectTransform, lineAt, lineAt);
            // Clear of the pill's round ends, however large the text.
            var text = Ui.Label("Text", pill.Transform, line.Pointer.Text, 44f, Palette.HudText, Vector2.Zero, CaptionSize - new Vector2(56f, 8f));
            var words = text.GameObject.AddComponent<InputWords>();
            words.label = text;
            words.Phrase = line;
        }
        hand.SetActive(false);
        return (hand, motion);
    }

    private static void Pointer(string name, Transform motion, Color color, Vector3 offset)
    {
        var image = new GameObject(name, motion).AddComponent<Image>();
        image.Shape = ShapeKind.Hand;
        image.Color = color;
        image.RectTransform.Size = HandSize;
        image.RectTransform.Pivot = Fingertip;
        image.Transform.LocalPosition = offset;
    }
}
