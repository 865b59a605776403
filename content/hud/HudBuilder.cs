using System.Numerics;
using Hearth;
using Orvane.Utility;

namespace Hotplate.Content;

/// <summary>
/// The game scene's HUD. The top row holds the level label, the coin counter and the settings gear; below them the
/// star bar (with the mark where a win begins) and the exit button; the cook button and, above it, the remove toggle
/// stand over the tray strip on the right. The elements that slide rest exactly one slide (400 pixels) outside the
/// screen: the star bar above it, the buttons to its right. Where each stands is the screen layout's (<see cref="HudSpots"/>);
/// the <see cref="HudReflow"/> on the canvas moves them when the screen changes shape.
/// </summary>
public static class HudBuilder
{
    public static readonly float[] StarPoses = [0.25f, 0.6f, 1f];
    private const float Slide = 400f;
    // Wide enough for "Level 999" in every language.
    private static readonly Vector2 LevelPillSize = new(350f, 104f);
    // Wide enough, and the markers small enough, that the first star (at a quarter) stands clearly before the WIN post.
    private static readonly Vector2 StarBarSize = new(720f, 56f);
    private const float StarMarkerSize = 68f;
    private static readonly Vector2 MutedMarkSize = new(166f, 56f);

    /// <param name="levelFile">The file's name when one level file is played alone: the pill shows it instead of a number.</param>
    public static GameHud Build(string? levelFile = null)
    {
        var canvas = new GameObject("HUD");
        canvas.AddComponent<Canvas>();
        var reflow = canvas.AddComponent<HudReflow>();
        var spots = reflow.Spots;
        var hud = canvas.AddComponent<GameHud>();
        var manager = canvas.AddComponent<UIManager>();
        manager.distance = Slide;
        var stars = canvas.AddComponent<StarUIController>();
        var root = canvas.Transform;

        hud.levelLabel = LevelPill(root, spots.LevelPill, levelFile);
        hud.coinLabel = CoinCounter(root, spots.CoinCounter);
        hud.starBar = StarBar(root, stars, spots.StarBarIn);
        hud.exitButton = Ui.IconButton("Exit Button", root, ShapeKind.Cross, Palette.HudRed, spots.ExitButtonIn + new Vector2(Slide, 0f), 130f);
        ButtonDock(root, reflow);
        hud.removeToggle = RemoveToggle(root, spots.RemoveToggleIn);
        hud.cookButton = CookButton(root, spots.CookButtonIn);
        hud.startPrompt = StartPrompt(root, reflow);
        hud.settingsPanel = SettingsPanelBuilder.Build(root);
        hud.settingsButton = SettingsPanelBuilder.Gear(root, hud.settingsPanel, spots.SettingsButton, 88f);
        var muted = MutedMark(root, spots.MutedMark);
        // The end screen dims the gear (which takes no press while it shows); the panel dims everything behind it, the
        // gear that opened it and an end screen that comes in while it shows too.
        // The pause menu lies under the end screen (which game time stopped by the menu never brings in), and under the
        // settings panel and the quit question that open over it.
        hud.pauseMenu = PauseMenuBuilder.Build(root, hud.settingsPanel);
        EndScreenBuilder.Build(root, hud, stars);
        hud.settingsPanel.Transform.SetAsLastSibling();
        hud.settingsPanel.keysPanel.Transform.SetAsLastSibling();
        hud.quitDialog = QuitDialogBuilder.Build(root);
        hud.pauseMenu.quitDialog = hud.quitDialog;
        hud.saveNotice = SaveFailureNoticeBuilder.Build(root, hud.endScreen);
        reflow.saveNotice = hud.saveNotice;
        Follow(reflow, hud);
        reflow.Place(muted, static s => s.MutedMark);

        manager.removeToggle = hud.removeToggle.GameObject;
        manager.exitButton = hud.exitButton.GameObject;
        manager.startButton = hud.cookButton.GameObject;
        manager.starUI = hud.starBar;
        return hud;
    }

    // Each element that stands at a spot of the layout, kept there in either shape.
    private static void Follow(HudReflow reflow, GameHud hud)
    {
        reflow.Place(hud.levelLabel.Transform.Parent!.GetComponent<RectTransform>()!, static s => s.LevelPill);
        reflow.Place(hud.coinLabel.Transform.Parent!.GetComponent<RectTransform>()!, static s => s.CoinCounter);
        reflow.Place(hud.settingsButton.RectTransform, static s => s.SettingsButton);
        reflow.Place(hud.starBar.GetComponent<RectTransform>()!, static s => s.StarBarIn);
        reflow.Place(hud.exitButton.RectTransform, static s => s.ExitButtonIn);
        reflow.Place(hud.removeToggle.RectTransform, static s => s.RemoveToggleIn);
        reflow.Place(hud.cookButton.RectTransform, static s => s.CookButtonIn);
    }

    private static TextLabel LevelPill(Transform root, Vector2 at, string? levelFile)
    {
        var pill = Ui.Pill("Level Pill", root, Palette.HudPanel, at, LevelPillSize, Ui.ScreenCorner);
        if (levelFile is not null)
            return Ui.Label("Level Label", pill.Transform, Shortened(levelFile), 44f, Palette.HudText, Vector2.Zero, LevelPillSize);
        var label = Ui.Label("Level Label", pill.Transform, "", 54f, Palette.HudText, Vector2.Zero, LevelPillSize);
        label.GameObject.AddComponent<LevelText>();
        label.GameObject.AddComponent<LevelTextWords>();
        return label;
    }

    // What fits the pill: a long name keeps its start and its end.
    private static string Shortened(string name) => name.Length <= 13 ? name : name[..5] + "..." + name[^5..];

    /// <summary>The coin balance; the currency work keeps it up to date.</summary>
    private static TextLabel CoinCounter(Transform root, Vector2 at)
    {
        var pill = Ui.Pill("Coin Counter", root, Palette.HudCoinBack, at, new Vector2(236f, 88f), Ui.ScreenCorner);
        var coin = Ui.Shape("Coin", pill.Transform, ShapeKind.Circle, Palette.Coin, new Vector2(-104f, 0f), new Vector2(96f));
        Ui.Shape("Rim", coin.Transform, ShapeKind.Ring, Palette.CoinRim, Vector2.Zero, new Vector2(66f));
        // Right of the coin, with room for five digits.
        return Ui.Label("Coins", pill.Transform, "0", 52f, Color.White, new Vector2(29f, 0f), new Vector2(162f, 88f));
    }

    /// <summary>The star bar: its fill, the sparkle riding the fill's end, and a star marker at each star's share of the bar.</summary>
    private static GameObject StarBar(Transform root, StarUIController stars, Vector2 barIn)
    {
        var bar = Ui.Pill("Star Bar", root, Palette.HudPanel.WithAlpha(0.7f), barIn + new Vector2(0f, Slide), StarBarSize, Ui.ScreenCorner);
        var fill = Ui.Pill("Fill", bar.Transform, Palette.StarFill, Vector2.Zero, StarBarSize - new Vector2(14f));
        fill.FillAmount = 0f;
        WinMark(bar.Transform);
        var sparkle = Ui.Shape("Sparkle", bar.Transform, ShapeKind.Star, Color.White, new Vector2(-StarBarSize.X / 2f, 0f), new Vector2(48f));
        sparkle.GameObject.SetActive(false);
        stars.inGameStarsPanel = bar.GameObject;
        stars.filled = fill;
        stars.starsParticle = sparkle.GameObject;
        stars.starPoses = StarPoses;
        stars.stars = StarPoses.Select((pose, i) => Marker(bar.Transform, i, (pose - 0.5f) * StarBarSize.X)).ToArray();
        return bar.GameObject;
    }

    /// <summary>
    /// A post across the bar at the winning rating, with a "WIN" flag hanging from it on the side of the ratings that
    /// win, under the bar: away from the first star, which may light before the post.
    /// </summary>
    private static void WinMark(Transform bar)
    {
        var x = (StarRatingController.WinFrom - 0.5f) * StarBarSize.X;
        var tagSize = new Vector2(132f, 46f);
        var mark = Ui.Group("Win Mark", bar, new Vector2(x, 0f), new Vector2(tagSize.X, StarBarSize.Y));
        Ui.Pill("Tick", mark.Transform, Palette.HudText, new Vector2(0f, -tagSize.Y / 2f), new Vector2(8f, StarBarSize.Y + tagSize.Y + 16f));
        var tag = Ui.Pill("Tag", mark.Transform, Palette.HudText, new Vector2(tagSize.X / 2f - 4f, -StarBarSize.Y / 2f - tagSize.Y / 2f - 6f), tagSize);
        Ui.Label("Label", tag.Transform, HudText.Win, 34f, Color.White, Vector2.Zero, tagSize);
        mark.GameObject.AddComponent<WinMarker>().tag = tag;
    }

    // Child 0 is the unlit star, child 1 the lit one drawn over it.
    private static Transform Marker(Transform bar, int index, float x)
    {
        var size = new Vector2(StarMarkerSize);
        var marker = Ui.Group("Star " + (index + 1), bar, new Vector2(x, 0f), size);
        StarShapes.Unlit("Unlit", marker.Transform, Vector2.Zero, size);
        StarShapes.Lit(marker.Transform, size);
        return marker.Transform;
    }

    /// <summary>A small pill in the top row that says the sound is muted.</summary>
    private static RectTransform MutedMark(Transform root, Vector2 at)
    {
        var holder = Ui.Group("Muted Mark", root, at, MutedMarkSize, Ui.ScreenCorner);
        var pill = Ui.Pill("Pill", holder.Transform, Palette.HudCoinBack, Vector2.Zero, MutedMarkSize);
        Ui.Label("Label", pill.Transform, HudText.Muted, 30f, Color.White, Vector2.Zero, MutedMarkSize);
        pill.GameObject.SetActive(false);
        holder.GameObject.AddComponent<MutedMark>().mark = pill.GameObject;
        return holder;
    }

    private static void ButtonDock(Transform root, HudReflow reflow)
    {
        var dock = Ui.Shape("Button Dock", root, ShapeKind.RoundedRectangle, Palette.ShelfEdge, Vector2.Zero, Vector2.One, Ui.ScreenCorner);
        dock.CornerRadius = 48f;
        dock.GameObject.AddComponent<ShelfEndPiece>().piece = dock;
        reflow.Cover(dock.RectTransform, static s => s.ButtonDock);
    }

    private static Button CookButton(Transform root, Vector2 buttonIn)
    {
        var size = new Vector2(380f, 150f);
        var back = Ui.Pill("Cook Button", root, Palette.HudGreenShadow, buttonIn + new Vector2(Slide, 0f), size, Ui.ScreenCorner);
        var face = Ui.Pill("Face", back.Transform, Palette.HudGreen, new Vector2(0f, 10f), size);
        // Between the flame and the round end, and low enough to clear the key caption on the top edge, at any text size.
        Ui.Label("Label", face.Transform, HudText.Cook, 70f, Color.White, new Vector2(52f, 0f), new Vector2(246f, 70f));
        var flame = Ui.Shape("Flame", face.Transform, ShapeKind.Flame, Palette.Flame, new Vector2(-120f, 4f), new Vector2(90f, 100f));
        Ui.Shape("Core", flame.Transform, ShapeKind.Flame, Palette.Spark, new Vector2(0f, -12f), new Vector2(50f, 58f));
        return back.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// A pill like the cook button, above it, with its caption inside, so neither hides the other. Narrower than the
    /// cook button: remove mode grows it by a tenth, and it must still clear the screen's edge.
    /// </summary>
    private static Button RemoveToggle(Transform root, Vector2 toggleIn)
    {
        var size = new Vector2(340f, 120f);
        var back = Ui.Pill("Remove Toggle", root, RemoveToggleLook.PlaceBack, toggleIn + new Vector2(Slide, 0f), size, Ui.ScreenCorner);
        var face = Ui.Pill("Face", back.Transform, RemoveToggleLook.PlaceFace, new Vector2(0f, 10f), size);
        var disc = Ui.Shape("Disc", face.Transform, ShapeKind.Circle, Color.White, new Vector2(-118f, 0f), new Vector2(76f));
        var icon = Ui.Shape("Icon", disc.Transform, ShapeKind.Minus, RemoveToggleLook.PlaceFace, Vector2.Zero, new Vector2(46f));
        // Right of the disc, and low enough to clear the key caption on the top edge, at any text size.
        var caption = Ui.Label("Caption", face.Transform, HudText.Remove.Text, 46f, Color.White, new Vector2(47f, 0f), new Vector2(246f, 60f));
        var look = back.GameObject.AddComponent<RemoveToggleLook>();
        look.back = back;
        look.face = face;
        look.icon = icon;
        look.caption = caption;
        return back.GameObject.AddComponent<Button>();
    }

    /// <summary>A press anywhere starts the level; the pill says so.</summary>
    private static Button StartPrompt(Transform root, HudReflow reflow)
    {
        var screen = Ui.Group("Start Prompt", root, Screen.Size / 2f, Screen.Size, Ui.ScreenCorner);
        reflow.FillScreen(screen);
        // Wide enough for the keys' words ("Press Enter to start") as well as the pointer's.
        var size = new Vector2(680f, 124f);
        var pill = Ui.Pill("Prompt", screen.Transform, Palette.HudPanel, reflow.Spots.StartPrompt - Screen.Size / 2f, size);
        reflow.Place(pill.RectTransform, static s => s.StartPrompt);
        var label = Ui.Label("Label", pill.Transform, HudText.TapToStart.Text, 60f, Palette.HudText, Vector2.Zero, size);
        var words = label.GameObject.AddComponent<InputWords>();
        words.label = label;
        words.Phrase = new InputPhrase(HudText.TapToStart, HudText.PressToStart, ControlAction.Act);
        pill.Transform.TweenScale(1.06f, 0.6f).SetEase(Ease.InSine).SetLoops(-1, LoopKind.Yoyo);
        screen.GameObject.SetActive(false);
        return screen.GameObject.AddComponent<Button>();
    }
}
