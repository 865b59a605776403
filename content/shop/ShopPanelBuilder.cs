using System.Numerics;
using Hearth;
using Orvane.Scriptable;

namespace Hotplate.Content;

/// <summary>
/// The shop card over the lower half of the screen (the kitchen above stays in sight for the previews): the title
/// and the coin balance, the category between its arrows, four item rows and Done. It opens from the Shop button in
/// the HUD's top row and from the end screen's card.
/// </summary>
public static class ShopPanelBuilder
{
    public const int Rows = 4;
    private static readonly Vector2 CardSize = new(1000f, 1000f);
    private static readonly Vector2 ActionSize = new(300f, 96f);
    private static readonly Vector2 ShopButtonSize = new(200f, 88f);
    // On the end screen's card, beside its next or retry button.
    private static readonly Vector2 EndScreenButtonAt = new(-340f, -350f);
    // Its right edge keeps the focus ring's room beside Next; wide enough for "Tienda" and "Achats".
    private static readonly Vector2 EndScreenButtonSize = new(180f, 100f);

    public static ShopPanel Build(GameHud hud, GameData gameData)
    {
        var looks = new GameObject("Kitchen Looks").AddComponent<KitchenLooks>();
        looks.gameData = gameData;
        var root = hud.Transform;

        // A light dim says the HUD takes no press while the shop shows, and leaves the kitchen clear for the previews.
        var screen = Ui.ScreenPanel("Shop Panel", root, Palette.HudDim.WithAlpha(0.18f));
        var panel = screen.GameObject.AddComponent<ShopPanel>();
        panel.looks = looks;
        var card = Ui.Shape("Card", screen.Transform, ShapeKind.RoundedRectangle, Palette.HudCard, new Vector2(0f, -420f), CardSize);
        card.CornerRadius = 56f;
        var c = card.Transform;
        Ui.Label("Title", c, ShopTexts.Title, 80f, Palette.HudText, new Vector2(-250f, 410f), new Vector2(440f, 110f)).Alignment = TextAlignment.Left;
        var balance = Ui.Pill("Balance", c, Palette.HudCoinBack, new Vector2(300f, 410f), new Vector2(260f, 88f));
        Coin(balance.Transform, new Vector2(-90f, 0f), 80f);
        // Right of the coin, with room for five digits.
        panel.balanceLabel = Ui.Label("Coins", balance.Transform, "0", 50f, Color.White, new Vector2(38f, 0f), new Vector2(168f, 88f));

        Arrow(c, "Previous Category", -410f, ShapeKind.Minus).onClick.Add(panel, static p => p.PreviousCategory());
        Arrow(c, "Next Category", 410f, ShapeKind.Plus).onClick.Add(panel, static p => p.NextCategory());
        panel.categoryLabel = Ui.Label("Category", c, "", 58f, Palette.HudText, new Vector2(0f, 280f), new Vector2(640f, 100f));
        panel.rows = Enumerable.Range(0, Rows).Select(i => Row(c, panel, i, 150f - i * 130f)).ToArray();

        var doneSize = new Vector2(320f, 120f);
        var done = Ui.Pill("Done Button", c, Palette.HudGreen, new Vector2(0f, -400f), doneSize);
        Ui.Label("Label", done.Transform, ShopTexts.Done, 60f, Color.White, Vector2.Zero, doneSize);
        var doneButton = done.GameObject.AddComponent<Button>();
        doneButton.onClick.Add(panel, static p => p.Close());
        Ui.HiddenModal(screen.GameObject, doneButton).onCancel.Add(panel, static p => p.Close());

        // Drawn as the panels stack: the HUD's button beside the gear under every panel, the shop over the end screen
        // and the settings, the quit question over the shop.
        var hudButton = OpenButton("Shop Button", root, root.GameObject.GetComponent<HudReflow>()!.Spots.ShopButton, ShopButtonSize, panel);
        hudButton.Transform.SiblingIndex = hud.settingsButton.Transform.SiblingIndex;
        root.GameObject.GetComponent<HudReflow>()!.Place(hudButton.RectTransform, static s => s.ShopButton);
        OpenButton("Shop Button", hud.endTitle.Transform.Parent!, EndScreenButtonAt, EndScreenButtonSize, panel, anchor: Ui.Middle);
        screen.Transform.SiblingIndex = hud.quitDialog.Transform.SiblingIndex;
        hud.shopPanel = panel;
        return panel;
    }

    private static void Coin(Transform parent, Vector2 at, float size)
    {
        var coin = Ui.Shape("Coin", parent, ShapeKind.Circle, Palette.Coin, at, new Vector2(size));
        Ui.Shape("Rim", coin.Transform, ShapeKind.Ring, Palette.CoinRim, Vector2.Zero, new Vector2(size * 0.7f));
    }

    private static Button Arrow(Transform card, string name, float x, ShapeKind icon)
    {
        var back = Ui.Shape(name, card, ShapeKind.Circle, Palette.HudBlue, new Vector2(x, 280f), new Vector2(96f));
        Ui.Shape("Icon", back.Transform, icon, Color.White, Vector2.Zero, new Vector2(48f));
        return back.GameObject.AddComponent<Button>();
    }

    private static ShopRow Row(Transform card, ShopPanel panel, int index, float y)
    {
        var obj = Ui.Group("Item " + (index + 1), card, new Vector2(0f, y), new Vector2(920f, 116f));
        Ui.Pill("Back", obj.Transform, Palette.HudPanel, Vector2.Zero, new Vector2(920f, 116f));
        var row = obj.GameObject.AddComponent<ShopRow>();
        row.previewMark = Ui.Shape("Preview Mark", obj.Transform, ShapeKind.Ring, Palette.HudAccent, new Vector2(-400f, 0f), new Vector2(100f)).GameObject;
        row.swatch = Ui.Shape("Swatch", obj.Transform, ShapeKind.Circle, Color.White, new Vector2(-400f, 0f), new Vector2(76f));
        row.itemName = Ui.Label("Name", obj.Transform, "", 44f, Palette.HudText, new Vector2(-194.5f, 0f), new Vector2(305f, 100f));
        row.itemName.Alignment = TextAlignment.Left;
        row.tagCoin = Ui.Shape("Coin", obj.Transform, ShapeKind.Circle, Palette.Coin, new Vector2(-15f, 0f), new Vector2(52f));
        Ui.Shape("Rim", row.tagCoin.Transform, ShapeKind.Ring, Palette.CoinRim, Vector2.Zero, new Vector2(36f));
        // A gap before the button, so that the longest tag ("Level 40") never reads as part of it.
        // Its box follows the coin (ShopRow.ShowCoin), so a larger price never runs into it.
        row.tag = Ui.Label("Tag", obj.Transform, "", 40f, Palette.HudText, new Vector2(75f, 0f), new Vector2(120f, 100f));
        // The whole row shows its item on the kitchen; the button on it buys or puts it in use.
        var at = index;
        obj.GameObject.AddComponent<Button>().onClick.Add(panel, p => p.Preview(at));
        row.actionFace = Ui.Pill("Action", obj.Transform, Palette.HudGreen, new Vector2(295f, 0f), ActionSize);
        row.actionLabel = Ui.Label("Label", row.actionFace.Transform, "", 46f, Color.White, Vector2.Zero, ActionSize);
        row.action = row.actionFace.GameObject.AddComponent<Button>();
        row.action.onClick.Add(panel, p => p.Act(at));
        return row;
    }

    private static Button OpenButton(string name, Transform parent, Vector2 at, Vector2 size, ShopPanel panel, Vector2? anchor = null)
    {
        var pill = Ui.Pill(name, parent, Palette.HudAccent, at, size, anchor ?? Ui.ScreenCorner);
        Ui.Label("Label", pill.Transform, ShopTexts.Open, 50f, Color.White, Vector2.Zero, size);
        var button = pill.GameObject.AddComponent<Button>();
        button.onClick.Add(panel, static p => p.Open());
        return button;
    }
}
