using System.Numerics;
using Hearth;
using Orvane.EventUtilities;

namespace Hotplate.Content;

/// <summary>
/// What the end screen adds to its stars: on a win a ribbon behind the title with a shine sweeping across it and the
/// coins the level paid; on a loss grey stars only and how many more pieces would have won; after every level the
/// accuracy, a bar filling to the rating with "75%" over "Accuracy", the earned stars coming in as the count passes them.
/// </summary>
public static class EndScreenFeedbackBuilder
{
    private static readonly Vector2 BannerSize = new(780f, 128f);
    private static readonly Color Ribbon = Color.FromHex("#FF8A3D");
    private static readonly Color RibbonTail = Color.FromHex("#E0662A");
    private static readonly Color ShineColor = Color.White.WithAlpha(0.55f);
    private const float ShineWidth = 44f;
    private static readonly Vector2 BarSize = new(560f, 44f);
    private static readonly Color BarBack = Color.FromHex("#EDE4DA");

    public static void Build(GameHud hud)
    {
        var panel = hud.endTitle.Transform.Parent!;
        var banner = WinBanner(panel, hud.endTitle.Transform.SiblingIndex);
        var stars = hud.GetComponent<StarUIController>()!;
        Accuracy(panel, stars);
        var coins = Coins(panel);
        var missing = Missing(panel);

        var title = hud.endTitle;
        hud.GameObject.AddComponent<OnWinEvent>().Response!
            .Add(banner, static b => b.SetActive(true)).Add(coins, static c => c.SetActive(true)).Add(title, static t => t.Color = Color.White)
            .Add(missing, static m => m.SetActive(false));
        // A first star may light below the winning rating; a loss shows none of the stars it did not earn.
        hud.GameObject.AddComponent<OnLoseEvent>().Response!
            .Add(banner, static b => b.SetActive(false)).Add(coins, static c => c.SetActive(false)).Add(title, static t => t.Color = Palette.HudText)
            .Add(missing, static m => m.SetActive(true)).Add(stars, static s => UnlightEndStars(s));
    }

    private static void UnlightEndStars(StarUIController stars)
    {
        foreach (var star in stars.endStars) star.GetChild(0).GameObject.SetActive(false);
    }

    // Where a win shows its coins, a loss says how many more pieces would have won.
    private static GameObject Missing(Transform panel)
    {
        var label = Ui.Label("Missing Pieces", panel, "", 46f, Palette.HudAccent, new Vector2(0f, -200f), new Vector2(800f, 84f));
        label.GameObject.AddComponent<MissingPieces>().label = label;
        label.GameObject.SetActive(false);
        return label.GameObject;
    }

    // Drawn just before the title, so the title stands on it.
    private static GameObject WinBanner(Transform panel, int titleIndex)
    {
        var at = new Vector2(0f, 360f);
        var ribbon = Ui.Group("Win Banner", panel, at, BannerSize);
        ribbon.Transform.SiblingIndex = titleIndex;
        foreach (var side in new[] { -1f, 1f })
            Ui.Shape("Tail", ribbon.Transform, ShapeKind.Rectangle, RibbonTail, new Vector2(side * (BannerSize.X / 2f - 10f), -24f), new Vector2(90f, 96f));
        var band = Ui.Shape("Band", ribbon.Transform, ShapeKind.RoundedRectangle, Ribbon, Vector2.Zero, BannerSize);
        band.CornerRadius = 26f;
        Shine(band.RectTransform);
        return ribbon.GameObject;
    }

    // The sweep runs from -550 to 1550 in the track's space; the track's scale and place make that run from just
    // outside the band's left edge to just outside its right edge, so the whole half second is spent crossing it.
    private static void Shine(RectTransform band)
    {
        var scale = (BannerSize.X + ShineWidth) / 2100f;
        var track = Ui.Group("Shine Track", band.Transform, new Vector2(-ShineWidth / 2f + 550f * scale, 0f), Vector2.Zero, new Vector2(0f, 0.5f));
        track.Transform.LocalScale = new Vector3(scale, 1f, 1f);
        var shine = Ui.Shape("Shine", track.Transform, ShapeKind.Rectangle, ShineColor, Vector2.Zero, new Vector2(ShineWidth / scale, BannerSize.Y));
        shine.Enabled = false;
        shine.GameObject.AddComponent<ShineEffect>();
        var window = band.GameObject.AddComponent<ShineWindow>();
        window.banner = band;
        window.shine = shine;
    }

    private static void Accuracy(Transform panel, StarUIController stars)
    {
        var readout = Ui.Group("Accuracy", panel, new Vector2(0f, -70f), new Vector2(BarSize.X, 180f));
        var text = Ui.Label("Text", readout.Transform, "", 46f, Palette.HudText, new Vector2(0f, 34f), new Vector2(BarSize.X, 112f));
        var bar = Ui.Pill("Bar", readout.Transform, BarBack, new Vector2(0f, -56f), BarSize);
        var fill = Ui.Pill("Fill", bar.Transform, Palette.HudGreen, Vector2.Zero, BarSize - new Vector2(10f));
        var words = readout.GameObject.AddComponent<AccuracyWords>();
        var accuracy = readout.GameObject.AddComponent<AccuracyObject>();
        accuracy.filled = fill;
        accuracy.text = text;
        words.accuracy = accuracy;
        var reveal = readout.GameObject.AddComponent<EndStarReveal>();
        reveal.accuracy = accuracy;
        reveal.stars = stars.endStars;
        reveal.litStars = stars.endStars.Select(s => s.GetChild(0).GameObject).ToArray();
        reveal.shares = HudBuilder.StarPoses;
    }

    private static GameObject Coins(Transform panel)
    {
        var row = Ui.Pill("Coins Earned", panel, Palette.HudCoinBack, new Vector2(0f, -200f), new Vector2(290f, 84f));
        var coin = Ui.Shape("Coin", row.Transform, ShapeKind.Circle, Palette.Coin, new Vector2(-102f, 0f), new Vector2(92f));
        Ui.Shape("Rim", coin.Transform, ShapeKind.Ring, Palette.CoinRim, Vector2.Zero, new Vector2(64f));
        // Right of the coin, so a larger amount never runs into it.
        var amount = Ui.Label("Amount", row.Transform, "", 54f, Color.White, new Vector2(42f, 0f), new Vector2(180f, 84f));
        row.GameObject.AddComponent<EarnedCoins>().label = amount;
        return row.GameObject;
    }
}
