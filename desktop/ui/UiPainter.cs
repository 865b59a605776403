/*
 * Forwards each HUD call to raylib, adding a clip and a scaled matrix for rounded boxes only; the
 * caller sets up the 2D matrices and the shader beforehand, as UiRenderer.Draw does.
 */
using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>The HUD's calls as raylib draws them: the shape atlas, its rounded nine-patch and the game font, in the letterboxed frame.</summary>
internal readonly unsafe struct UiPainter(ShapeAtlas atlas, Font font, FrameGeometry geometry) : IUiPainter
{
    public void Rectangle(Rectangle box, RlColor tint) => Raylib.DrawRectangleRec(box, tint);

    public void Shape(Rectangle source, Rectangle box, RlColor tint) =>
        Raylib.DrawTexturePro(atlas.Texture, source, box, Vector2.Zero, 0f, tint);

    public void Rounded(Rectangle box, float scale, float shownWidth, RlColor tint)
    {
        var clipped = shownWidth < box.Width;
        if (clipped) geometry.BeginClip(box with { Width = shownWidth });
        Rlgl.PushMatrix();
        Rlgl.Translatef(box.X, box.Y, 0);
        Rlgl.Scalef(scale, scale, 1);
        // Dividing by the scale cancels the matrix for the box but not for its corners: at scale
        // 0.5 a box 200 wide is laid out 400 wide and drawn at 200, with corners at half their
        // atlas size.
        Raylib.DrawTextureNPatch(atlas.Texture, ShapeAtlas.RoundedPatch, new Rectangle(0, 0, box.Width / scale, box.Height / scale), Vector2.Zero, 0f, tint);
        Rlgl.PopMatrix();
        if (clipped) geometry.EndClip();
    }

    public void Text(byte[] line, Vector2 at, float size, RlColor color)
    {
        fixed (byte* text = line)
            Raylib.DrawTextEx(font, (sbyte*)text, at, size, LabelLayouts.Spacing(size), color);
    }
}
