using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// What the HUD asks of raylib, one call per image or line of text, in logical pixels with the origin at the top left:
/// <see cref="UiPainter"/> in play, a recording for the drawing benchmark's baseline.
/// </summary>
internal interface IUiPainter
{
    void Rectangle(Rectangle box, RlColor tint);

    /// <summary><paramref name="source"/> of the shape atlas stretched over <paramref name="box"/>.</summary>
    void Shape(Rectangle source, Rectangle box, RlColor tint);

    /// <summary>The rounded nine-patch over <paramref name="box"/>, its corners scaled by <paramref name="scale"/>, clipped to the left <paramref name="shownWidth"/>.</summary>
    void Rounded(Rectangle box, float scale, float shownWidth, RlColor tint);

    /// <summary>One line of UTF-8 text, zero-terminated, its top left at <paramref name="at"/>.</summary>
    void Text(byte[] line, Vector2 at, float size, RlColor color);
}
