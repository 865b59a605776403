/*
 * Creates the test kitchen's canvas, buttons and star bar in its constructor and then hands the
 * sliding ones to the UI manager, so it has to be constructed while a scene is being built. The
 * properties give tests and the flow bindings something to press or listen to. Play and restart
 * share one place on the screen and take turns being active, while the other buttons and the bar
 * wait outside the edges.
 */
using System.Numerics;
using Hearth;

namespace Game.Tests.Playthrough;

/// <summary>
/// The HUD of the test kitchen. The sliding elements rest 400 pixels outside the screen and come in to where the
/// station views show no station, so a press on them never reaches a station behind.
/// </summary>
public sealed class KitchenHud
{
    /// <summary>
    /// Puts a button's centre 200 pixels past the right edge; with a width of 240, its left side
    /// still clears the edge by 80.
    /// </summary>
    private const float OutX = Screen.ShortSide + 200f;

    public KitchenHud()
    {
        var canvas = new GameObject("HUD");
        canvas.AddComponent<Canvas>();
        Canvas = canvas;
        Manager = canvas.AddComponent<UIManager>();

        RemoveToggle = AddButton("Remove Toggle", new Vector2(OutX, 1650f));
        ExitButton = AddButton("Exit Button", new Vector2(OutX, 1800f));
        CookButton = AddButton("Cook Button", new Vector2(OutX, 1350f));
        PlayButton = AddButton("Play Button", new Vector2(540f, 1500f));
        RestartButton = AddButton("Restart Button", new Vector2(540f, 1500f));
        // Hidden from the start because it covers the same spot as the play button; the flow's end
        // binding turns it on.
        RestartButton.GameObject.SetActive(false);
        Stars = AddStarBar();

        Manager.removeToggle = RemoveToggle.GameObject;
        Manager.exitButton = ExitButton.GameObject;
        // The manager's start button is the cook button here, not the play button, which has no
        // slot in the manager.
        Manager.startButton = CookButton.GameObject;
        Manager.starUI = Stars.GameObject;
    }

    public GameObject Canvas { get; }
    public UIManager Manager { get; }
    public Button RemoveToggle { get; }
    public Button ExitButton { get; }
    public Button CookButton { get; }
    public Button PlayButton { get; }
    public Button RestartButton { get; }
    public StarUIController Stars { get; }

    private Button AddButton(string name, Vector2 at)
    {
        var obj = new GameObject(name, Canvas.Transform);
        obj.AddComponent<RectTransform>().Size = new Vector2(240f, 120f);
        obj.Transform.Position = new Vector3(at, 0f);
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }

    // The first star sits below the win threshold, so a losing share of pieces can still be cooked.
    private StarUIController AddStarBar()
    {
        var bar = new GameObject("Star Bar", Canvas.Transform);
        bar.AddComponent<RectTransform>().Size = new Vector2(800f, 60f);
        bar.Transform.Position = new Vector3(540f, Screen.LongSide + 200f, 0f);
        var stars = bar.AddComponent<StarUIController>();
        stars.inGameStarsPanel = bar;
        var fill = new GameObject("Fill", bar.Transform);
        stars.filled = fill.AddComponent<Image>();
        stars.filled.RectTransform.Size = new Vector2(800f, 60f);
        stars.starsParticle = new GameObject("Fill Sparkle", bar.Transform);
        // Ratings at which the stars light, in the same order as the two star arrays, so all three
        // need equal lengths.
        stars.starPoses = [0.15f, 0.5f, 1f];
        stars.stars = new Transform[3];
        stars.endStars = new Transform[3];
        for (var i = 0; i < 3; i++)
        {
            // An in-game star has an unlit part at child 0 and its lit part at child 1; an end
            // star has just the lit part, at child 0. The child order therefore matters.
            stars.stars[i] = Star("Star " + i, bar.Transform, litChild: 1);
            stars.endStars[i] = Star("End Star " + i, bar.Transform, litChild: 0);
        }
        return stars;
    }

    private static Transform Star(string name, Transform parent, int litChild)
    {
        var star = new GameObject(name, parent);
        // Runs up to and including litChild, so the lit part is the last child: 1 makes an unlit
        // and a lit part, 0 makes a lit one alone.
        for (var i = 0; i <= litChild; i++)
        {
            var part = new GameObject(i == litChild ? "Lit" : "Unlit", star.Transform);
            part.AddComponent<Image>();
            // The lit part starts hidden, so a new star shows as not yet earned.
            if (i == litChild) part.SetActive(false);
        }
        return star.Transform;
    }
}
