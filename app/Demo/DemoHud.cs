/*
 * Builds the demo's HUD once, as a canvas whose children are placed by anchor, pivot and offset.
 * Create makes the canvas first, because every other element hangs below its transform, then adds
 * the pills and hands over to one method for each animated group. Pill and Label supply the common
 * shapes, and Label needs a parent that already has a RectTransform. The movement comes from
 * endless tweens started here, so nothing in the HUD follows the cooking or holds a score.
 */
using System.Numerics;
using Hearth;
using P = Hotplate.App.Demo.DemoPalette;

namespace Hotplate.App.Demo;

/// <summary>The demo's HUD: level pill, coin counter, a filling star bar, a pulsing cook button and a tutorial hand.</summary>
internal static class DemoHud
{
    private static readonly Vector2 Top = new(0.5f, 1), TopRight = new(1, 1), Bottom = new(0.5f, 0), Centre = new(0.5f, 0.5f), Left = new(0, 0.5f);

    public static void Create()
    {
        var canvasObject = new GameObject("HUD");
        var canvasRect = canvasObject.AddComponent<RectTransform>();
        // The screen size is read once, here; the zero pivot puts the canvas origin at its lower
        // left corner.
        canvasRect.Size = new Vector2(Screen.Width, Screen.Height);
        canvasRect.Pivot = Vector2.Zero;
        canvasObject.AddComponent<Canvas>();
        var hud = canvasObject.Transform;

        var level = Pill(hud, "Level", Top, Top, new Vector2(-40, -56), new Vector2(340, 116), new Color(1, 1, 1, 0.92f));
        Label(level, "LEVEL 3", 66, P.Brown);

        var coins = Pill(hud, "Coins", TopRight, TopRight, new Vector2(-36, -68), new Vector2(260, 92), new Color(0.2f, 0.12f, 0.1f, 0.35f));
        // Replaces the full-size placement from Label. The text area now starts 58 units from the
        // pill's left edge (130 + 28 - 100), just clear of the coin, which reaches 52 units in.
        Label(coins, "1 250", 54, Color.White).RectTransform.Place(Centre, Centre, new Vector2(28, 0), new Vector2(200, 92));
        var coin = Build.Ui<Image>("Coin", coins, Left, Centre, new Vector2(0, 0), new Vector2(104, 104));
        coin.Shape = ShapeKind.Circle;
        coin.Color = P.Gold;
        var rim = Build.Ui<Image>("Rim", coin.Transform, Centre, Centre, Vector2.Zero, new Vector2(72, 72));
        rim.Shape = ShapeKind.Ring;
        rim.Color = Color.FromHex("#F0A020");

        StarBar(hud);
        CookButton(hud);
        TutorialHand(hud);
    }

    private static void StarBar(Transform hud)
    {
        var back = Pill(hud, "Star bar", Top, Top, new Vector2(0, -214), new Vector2(720, 60), new Color(1, 1, 1, 0.6f));
        // Leaves a margin of 8 on each side: 720 - 16 = 704 and 60 - 16 = 44. The left pivot keeps
        // that margin at the starting end.
        var fill = Build.Ui<Image>("Fill", back, Left, Left, new Vector2(8, 0), new Vector2(704, 44));
        fill.Shape = ShapeKind.RoundedRectangle;
        fill.CornerRadius = 22;
        fill.Color = Color.FromHex("#FFB52E");
        fill.FillAmount = 0f;
        fill.TweenFill(1f, 4.5f).SetEase(Ease.InSine).SetLoops(-1, LoopKind.Yoyo);
        for (var i = 0; i < 3; i++)
        {
            // Puts the stars at one, two and three thirds of the bar's width, measured from its
            // centre: -120, 120 and 360, so the last one sits on the right end.
            var x = 720 * (i + 1) / 3f - 360;
            var shade = Build.Ui<Image>("Star shade", back, Centre, Centre, new Vector2(x, -6), new Vector2(118, 118));
            shade.Shape = ShapeKind.Star;
            shade.Color = Color.FromHex("#E08A00");
            var star = Build.Ui<Image>("Star", back, Centre, Centre, new Vector2(x, 0), new Vector2(104, 104));
            star.Shape = ShapeKind.Star;
            star.Color = P.Gold;
            // Start delays of 0, 0.2 and 0.4 seconds make the pulse travel along the row.
            star.Transform.TweenScale(1.12f, 0.6f).SetEase(Ease.InSine).SetLoops(-1, LoopKind.Yoyo).SetDelay(i * 0.2f);
        }
    }

    private static void CookButton(Transform hud)
    {
        // Same size as the button but 16 units lower, so a dark edge shows beneath it. Only the
        // button itself gets the Button component.
        var shadow = Pill(hud, "Cook shadow", Bottom, Bottom, new Vector2(0, 104), new Vector2(580, 176), P.DarkGreen);
        var button = Pill(hud, "Cook", Bottom, Bottom, new Vector2(0, 120), new Vector2(580, 176), P.Green);
        button.GameObject.AddComponent<Button>();
        var label = Label(button, "COOK!", 88, Color.White);
        label.RectTransform.Place(Centre, Centre, new Vector2(40, 0), new Vector2(400, 176));
        var flame = Build.Ui<Image>("Flame", button, Left, Centre, new Vector2(92, 6), new Vector2(112, 124));
        flame.Shape = ShapeKind.Flame;
        flame.Color = Color.FromHex("#FF8A1F");
        var core = Build.Ui<Image>("Flame core", flame.Transform, Centre, Centre, new Vector2(0, -14), new Vector2(62, 72));
        core.Shape = ShapeKind.Flame;
        core.Color = Color.FromHex("#FFE066");
        // Both parts get the same tween, so the shadow keeps pace with the button.
        foreach (var part in new[] { shadow, button })
            part.TweenScale(1.05f, 0.5f).SetEase(Ease.InSine).SetLoops(-1, LoopKind.Yoyo);
    }

    private static void TutorialHand(Transform hud)
    {
        // The shade is the parent of the outline and the front, so the one tween below moves all
        // three together.
        var hand = Build.Ui<Image>("Tutorial hand shade", hud, Vector2.Zero, Centre, new Vector2(330, 820), new Vector2(230, 230));
        hand.Shape = ShapeKind.Hand;
        hand.Color = new Color(0.25f, 0.15f, 0.1f, 0.3f);
        // 20 units larger than the front at the same centre, which leaves a rim around the hand.
        var outline = Build.Ui<Image>("Tutorial hand outline", hand.Transform, Centre, Centre, new Vector2(-10, 12), new Vector2(250, 250));
        outline.Shape = ShapeKind.Hand;
        outline.Color = Color.FromHex("#6B4A3A");
        var front = Build.Ui<Image>("Tutorial hand", hand.Transform, Centre, Centre, new Vector2(-10, 12), new Vector2(230, 230));
        front.Shape = ShapeKind.Hand;
        front.Color = Color.White;
        // The move is relative: an offset from the starting place, not a target position.
        hand.Transform.TweenLocalMove(new Vector3(-30, -50, 0), 0.7f).SetRelative().SetEase(Ease.InSine).SetLoops(-1, LoopKind.Yoyo);
    }

    private static Transform Pill(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, Color color)
    {
        var image = Build.Ui<Image>(name, parent, anchor, pivot, position, size);
        image.Shape = ShapeKind.RoundedRectangle;
        // Half the height makes the ends full half circles, for example 58 for the level pill's
        // 116.
        image.CornerRadius = size.Y / 2;
        image.Color = color;
        return image.Transform;
    }

    private static TextLabel Label(Transform parent, string text, float size, Color color)
    {
        // The label takes the parent's size as it is now; a later resize of the parent does not
        // reach it through this code.
        var rect = parent.GameObject.GetComponent<RectTransform>()!;
        var label = Build.Ui<TextLabel>(text, parent, Centre, Centre, Vector2.Zero, rect.Size);
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return label;
    }
}
