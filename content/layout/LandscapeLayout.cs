using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The landscape screen, 1920 x 1080 (a monitor's full screen): one top row with the level on the left, the star bar
/// in the middle and the coins and gear on the right; the exit button under the gear; the cook button and the remove
/// toggle in a column on the right above the tray strip, which runs along the bottom; the kitchen in the wide band
/// left of that column.
/// </summary>
public static class LandscapeLayout
{
    public static readonly ScreenLayout Layout = new(
        ScreenShape.Landscape,
        new KitchenFrame(
            ScreenShape.Landscape,
            Focus: new Vector2(770f, 610f),
            FrameSize: new Vector2(1460f, 464f),
            StationArea: new PixelRect(40f, 320f, 1460f, 580f),
            TopBar: new PixelRect(0f, 900f, 1920f, 180f),
            MainWidthShare: 0.92f,
            GrillWidthShare: 0.85f,
            PotWidthShare: 0.7f),
        new StripFrame(ScreenShape.Landscape, BandTop: 300f, TraysScreenY: 150f, VisibleWidth: 11f),
        new HudSpots
        {
            LevelPill = new Vector2(250f, 990f),
            CoinCounter = new Vector2(1678f, 990f),
            SettingsButton = new Vector2(1860f, 990f),
            StarBarIn = new Vector2(960f, 990f),
            ExitButtonIn = new Vector2(1855f, 860f),
            RemoveToggleIn = new Vector2(1710f, 600f),
            CookButtonIn = new Vector2(1710f, 420f),
            StartPrompt = new Vector2(770f, 400f),
            SaveNoticeInPlay = new Vector2(770f, 810f),
            SaveNoticeAtEnd = new Vector2(280f, 540f),
            SaveNoticeAtEndScale = 0.58f,
            LevelFileBanner = new Vector2(770f, 740f),
            Title = new Vector2(960f, 880f),
            Tagline = new Vector2(960f, 700f),
            PanelMargin = 20f,
        });
}
