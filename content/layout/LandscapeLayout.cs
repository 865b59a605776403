using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The landscape screen, 1920 x 1080 (a monitor's full screen): one top row with the level on the left, the star bar
/// in the middle and the coins, the gear and the exit button on the right; the kitchen across the whole width below
/// it; the tray strip along the bottom, with the cook button and the remove toggle standing on its right end, where the
/// trays give way to them.
/// </summary>
public static class LandscapeLayout
{
    public static readonly ScreenLayout Layout = new(
        ScreenShape.Landscape,
        new KitchenFrame(
            ScreenShape.Landscape,
            MainPitch: 40f,
            Focus: new Vector2(960f, 625f),
            FrameSize: new Vector2(1800f, 520f),
            StationArea: new PixelRect(40f, 350f, 1840f, 550f),
            TopBar: new PixelRect(0f, 900f, 1920f, 180f),
            MainWidthShare: 0.92f,
            GrillWidthShare: 0.85f,
            PotWidthShare: 0.7f),
        new StripFrame(ScreenShape.Landscape, BandTop: 330f, TraysRight: 1480f, TraysScreenY: 150f, VisibleWidth: 11f),
        new HudSpots
        {
            // Level and shop on the left, the star bar between them and the coins, each with a gap of its own.
            LevelPill = new Vector2(187f, 990f),
            CoinCounter = new Vector2(1514f, 990f),
            ShopButton = new Vector2(482f, 990f),
            SettingsButton = new Vector2(1704f, 990f),
            StarBarIn = new Vector2(964f, 990f),
            ExitButtonIn = new Vector2(1850f, 990f),
            RemoveToggleIn = new Vector2(1710f, 255f),
            CookButtonIn = new Vector2(1710f, 95f),
            // Past the screen's right and bottom edges, so only its rounded top-left corner shows.
            ButtonDock = new PixelRect(1490f, -60f, 490f, 400f),
            StartPrompt = new Vector2(960f, 345f),
            SaveNoticeInPlay = new Vector2(960f, 810f),
            SaveNoticeAtEnd = new Vector2(280f, 540f),
            SaveNoticeAtEndScale = 0.58f,
            // Over the top row's middle (the star bar), clear of the level pill on the left and the gear and the exit button on the right.
            LevelFileBanner = new Vector2(832f, 1075f),
            // Under the shop button, clear of the star bar.
            MutedMark = new Vector2(482f, 912f),
            // Low on the left of the kitchen, above the strip and away from the buttons on the right.
            HintLine = new Vector2(360f, 415f),
            Title = new Vector2(960f, 880f),
            Tagline = new Vector2(960f, 700f),
            PanelMargin = 20f,
        });
}
