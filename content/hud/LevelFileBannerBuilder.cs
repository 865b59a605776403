using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// For a designer playing one level file: the watcher that reloads it and, under the top row of the HUD, a banner that
/// says what is wrong with the file on disk while the last good version plays on. The banner starts hidden.
/// </summary>
public static class LevelFileBannerBuilder
{
    private static readonly Vector2 Size = new(1000f, 300f);
    private static readonly Color Back = new(0.55f, 0.08f, 0.1f, 0.88f);

    public static LevelFileWatcher Build(GameHud hud, LevelFileSession session)
    {
        var reflow = hud.GetComponent<HudReflow>()!;
        var panel = Ui.Shape("Level File Fault", hud.Transform, ShapeKind.RoundedRectangle, Back, reflow.Spots.LevelFileBanner, Size, Ui.ScreenCorner);
        reflow.Place(panel.RectTransform, static s => s.LevelFileBanner);
        panel.CornerRadius = 36f;
        panel.Transform.SiblingIndex = hud.endScreen.Transform.SiblingIndex;
        var text = Ui.Label("Text", panel.Transform, "", 36f, Color.White, Vector2.Zero, Size - new Vector2(40f, 30f));
        var watcher = hud.GameObject.AddComponent<LevelFileWatcher>();
        watcher.session = session;
        watcher.banner = panel.GameObject;
        watcher.bannerText = text;
        return watcher;
    }
}
