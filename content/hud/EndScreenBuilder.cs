using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The end screen over a dimmed kitchen: a title, the level's stars (kept in step with the star bar while playing)
/// and the next or retry button. The space between the stars and the button is left for the accuracy readout.
/// </summary>
public static class EndScreenBuilder
{
    private static readonly Vector2 PanelSize = new(860f, 980f);
    // Inside the win ribbon's band, clear of its tails and of the middle star below, so a larger title stays on the ribbon.
    private static readonly Vector2 TitleSize = new(660f, 120f);

    public static void Build(Transform root, GameHud hud, StarUIController stars)
    {
        var dim = Ui.ScreenPanel("End Screen", root, Palette.HudDim);
        var panel = Ui.Shape("Panel", dim.Transform, ShapeKind.RoundedRectangle, Palette.HudCard, new Vector2(0f, 60f), PanelSize);
        panel.CornerRadius = 60f;
        hud.endTitle = Ui.Label("Title", panel.Transform, EndScreenText.WellDone.Text, 96f, Palette.HudText, new Vector2(0f, 360f), TitleSize);
        stars.endStars = HudBuilder.StarPoses.Select((_, i) => EndStar(panel.Transform, i)).ToArray();

        // Narrow enough that the focus ring around it keeps clear of the shop button beside it.
        var size = new Vector2(380f, 160f);
        var button = Ui.Pill("Next Button", panel.Transform, Palette.HudGreenShadow, new Vector2(0f, -350f), size);
        var face = Ui.Pill("Face", button.Transform, Palette.HudGreen, new Vector2(0f, 10f), size);
        hud.endButtonLabel = Ui.Label("Label", face.Transform, EndScreenText.Next.Text, 76f, Color.White, Vector2.Zero, size);
        hud.endButton = button.GameObject.AddComponent<Button>();
        hud.endScreen = dim.GameObject;
        // Nothing behind the result reacts; Enter presses next or retry, Esc asks whether to quit.
        Ui.HiddenModal(dim.GameObject, hud.endButton);
    }

    // The grey star is the marker itself; child 0 is the lit star drawn over it. The middle star stands higher and larger.
    private static Transform EndStar(Transform panel, int index)
    {
        var middle = index == 1;
        var size = new Vector2(middle ? 220f : 180f);
        var star = StarShapes.Unlit("End Star " + (index + 1), panel, new Vector2((index - 1) * 240f, middle ? 170f : 130f), size);
        StarShapes.Lit(star.Transform, size);
        return star.Transform;
    }
}
