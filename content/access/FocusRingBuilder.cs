/*
 * Makes eight plain bars under one group and hands them to a FocusRing, whose Show sets their real
 * sizes and places.
 */
using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>The focus ring on the HUD's canvas, hidden until keys or a pad are used.</summary>
public static class FocusRingBuilder
{
    public static FocusRing Build(Transform hudRoot)
    {
        var frame = Ui.Group("Focus Ring", hudRoot, Screen.Size / 2f, new Vector2(100f), Ui.ScreenCorner);
        var ring = frame.GameObject.AddComponent<FocusRing>();
        ring.frame = frame;
        var shadow = Bars(frame.Transform, "Shadow", Palette.HudText);
        var light = Bars(frame.Transform, "Light", Palette.FocusRing);
        // Show lays indices 0 to 3 as the outer frame and 4 to 7 as the inner, so shadow must come
        // first.
        ring.bars = [.. shadow, .. light];
        frame.GameObject.SetActive(false);
        return ring;
    }

    /// <summary>
    /// The side order must match the one FocusRing.Lay indexes by.
    /// </summary>
    private static IEnumerable<RectTransform> Bars(Transform frame, string name, Color color) =>
        new[] { "Top", "Bottom", "Left", "Right" }.Select(side =>
            Ui.Shape($"{name} {side}", frame, ShapeKind.Rectangle, color, Vector2.Zero, new Vector2(10f)).RectTransform).ToList();
}
