using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// For a designer playing one level file: the watcher that reloads it and, over the top row of the HUD (clear of the
/// station in view and of the gear), a banner that says what is wrong with the file on disk while the last good version
/// plays on, or what the level check finds in the version that plays. The banner starts hidden.
/// </summary>
public static class LevelFileBannerBuilder
{
    public static readonly Vector2 Size = new(930f, 158f);
    private static readonly Color Back = new(0.55f, 0.08f, 0.1f, 0.88f);

    public static LevelFileWatcher Build(GameHud hud, LevelFileSession session)
    {
        var reflow = hud.GetComponent<HudReflow>()!;
        var at = reflow.Spots.LevelFileBanner - new Vector2(0f, Size.Y / 2f);
        var panel = Ui.Shape("Level File Fault", hud.Transform, ShapeKind.RoundedRectangle, Back, at, Size, Ui.ScreenCorner);
        reflow.Place(panel.RectTransform, static s => s.LevelFileBanner);
        panel.CornerRadius = 30f;
        panel.Transform.SiblingIndex = hud.endScreen.Transform.SiblingIndex;
        var text = Ui.Label("Text", panel.Transform, "", 27f, Color.White, Vector2.Zero, Size - new Vector2(36f, 16f));
        var watcher = hud.GameObject.AddComponent<LevelFileWatcher>();
        watcher.session = session;
        watcher.banner = panel.GameObject;
        watcher.bannerText = text;
        watcher.reflow = reflow;
        return watcher;
    }
}
