/*
 * Builds a star bar on top of the HUD fixture and wires it to a StarUIController, so tests can
 * watch stars, fill and follow effect. The array passed to Build gives the thresholds, and its
 * length decides how many stars and end-screen twins are made. Like the HUD fixture it calls
 * first, it has to run while a scene is being built. Tests then drive the bar and read the lit
 * states through Lit and EndLit.
 */
using System.Numerics;
using Hearth;

namespace Game.Tests.Hud;

/// <summary>A star bar 600 pixels long with three stars, their end-screen twins and the follow effect.</summary>
internal sealed class StarBarFixture
{
    public const float BarWidth = 600f;
    public static readonly Vector3 EffectRest = new(0, 12, 3);

    public HudFixture hud = null!;
    public StarUIController bar = null!;
    public GameObject[] lit = null!;
    public GameObject[] endLit = null!;

    /// <summary>Call while a scene is being built.</summary>
    public static StarBarFixture Build(params float[] starPoses)
    {
        var f = new StarBarFixture { hud = HudFixture.Build() };
        var panel = new GameObject("InGameStars", f.hud.ui.starUI.Transform);
        f.bar = panel.AddComponent<StarUIController>();
        f.bar.inGameStarsPanel = panel;
        var fill = new GameObject("Filled", panel.Transform);
        f.bar.filled = fill.AddComponent<Image>();
        // The width turns a fill amount into a position: with 600 pixels centred on 0, the fill
        // runs from -300 to 300.
        f.bar.filled.RectTransform.Size = new Vector2(BarWidth, 40);
        f.bar.filled.FillAmount = 0;
        f.bar.starsParticle = new GameObject("StarsParticle", fill.Transform);
        f.bar.starsParticle.Transform.LocalPosition = EffectRest;
        f.bar.starsParticle.SetActive(false);
        // Index i means the same star in starPoses, stars, endStars, lit and endLit, so the arrays
        // must keep one length and one order.
        f.bar.starPoses = starPoses;
        f.bar.stars = new Transform[starPoses.Length];
        f.bar.endStars = new Transform[starPoses.Length];
        f.lit = new GameObject[starPoses.Length];
        f.endLit = new GameObject[starPoses.Length];
        // The end screen hangs from the UI object and not from the panel, so hiding the in-game
        // panel leaves the twins' parents active.
        var endScreen = new GameObject("EndScreen", f.hud.ui.Transform);
        for (var i = 0; i < starPoses.Length; i++)
        {
            var marker = new GameObject($"Star{i}", panel.Transform);
            // The unlit picture is created before the lit one, which makes Lit the second child of
            // a marker. An end star has Lit as its sole child.
            new GameObject("Unlit", marker.Transform);
            f.lit[i] = new GameObject("Lit", marker.Transform);
            f.lit[i].SetActive(false);
            f.bar.stars[i] = marker.Transform;

            var endStar = new GameObject($"EndStar{i}", endScreen.Transform);
            f.endLit[i] = new GameObject("Lit", endStar.Transform);
            f.endLit[i].SetActive(false);
            f.bar.endStars[i] = endStar.Transform;
        }
        return f;
    }

    /// <summary>
    /// ActiveSelf reads the star's own switch, so the result does not change when a parent such as
    /// the panel is hidden.
    /// </summary>
    public bool[] Lit => lit.Select(s => s.ActiveSelf).ToArray();
    public bool[] EndLit => endLit.Select(s => s.ActiveSelf).ToArray();
}
