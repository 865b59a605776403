using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The portrait screen, 1080 x 1920: the top row and the star bar above the kitchen, the kitchen in the middle band,
/// the cook button and the remove toggle on the right above the tray strip, which takes the bottom fifth.
/// </summary>
public static class PortraitLayout
{
    public static readonly ScreenLayout Layout = new(
        ScreenShape.Portrait,
        new KitchenFrame(
            ScreenShape.Portrait,
            MainPitch: 52f,
            Focus: new Vector2(540f, 1190f),
            FrameSize: new Vector2(1080f, 0.44f * 1920f),
            StationArea: new PixelRect(0f, 560f, 1080f, 1060f),
            TopBar: new PixelRect(0f, 1620f, 1080f, 300f),
            MainWidthShare: 0.92f,
            GrillWidthShare: 0.85f,
            PotWidthShare: 0.7f),
        new StripFrame(ScreenShape.Portrait, BandTop: 400f, TraysRight: 1080f, TraysScreenY: 185f, VisibleWidth: 5.6f),
        new HudSpots
        {
            // Left of the middle, so that the coin counter and the gear fit beside it with room to spare.
            LevelPill = new Vector2(475f, 1830f),
            CoinCounter = new Vector2(830f, 1830f),
            ShopButton = new Vector2(130f, 1830f),
            SettingsButton = new Vector2(1020f, 1830f),
            StarBarIn = new Vector2(470f, 1695f),
            ExitButtonIn = new Vector2(985f, 1695f),
            RemoveToggleIn = new Vector2(880f, 660f),
            // Clear of the strip's band (up to 400), where a press would also reach the trays, and of the screen's
            // edge at the height of its pulse; one slide further right it lies wholly off the screen.
            CookButtonIn = new Vector2(872f, 480f),
            ButtonDock = new PixelRect(1080f, 0f, 0f, 0f),
            StartPrompt = new Vector2(540f, 560f),
            SaveNoticeInPlay = new Vector2(540f, 1530f),
            SaveNoticeAtEnd = new Vector2(540f, 300f),
            SaveNoticeAtEndScale = 1f,
            // Over the top row (the level pill and coins), left of the gear: clear of the station in view.
            LevelFileBanner = new Vector2(480f, 1912f),
            // Under the shop button in the top left corner, clear of the star bar.
            MutedMark = new Vector2(130f, 1756f),
            // Left of the cook button and the remove toggle, above the strip.
            HintLine = new Vector2(345f, 492f),
            Title = new Vector2(540f, 1480f),
            Tagline = new Vector2(540f, 1290f),
            PanelMargin = 40f,
        });
}
