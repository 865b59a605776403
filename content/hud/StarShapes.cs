using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The stars of the bar and the end screen. An unlit star is a flat grey; a lit one is gold inside a dark rim, so the
/// two differ in lightness and in outline, whichever colours the player sees.
/// </summary>
public static class StarShapes
{
    private const float RimScale = 1.16f;

    public static Image Unlit(string name, Transform parent, Vector2 at, Vector2 size) =>
        Ui.Shape(name, parent, ShapeKind.Star, Palette.StarUnlit, at, size);

    /// <summary>A lit star over the middle of <paramref name="parent"/>, hidden until the rating lights it.</summary>
    public static GameObject Lit(Transform parent, Vector2 size)
    {
        var rim = Ui.Shape("Lit", parent, ShapeKind.Star, Palette.StarRim, Vector2.Zero, size * RimScale);
        Ui.Shape("Gold", rim.Transform, ShapeKind.Star, Palette.StarOn, Vector2.Zero, size);
        rim.GameObject.SetActive(false);
        return rim.GameObject;
    }
}
