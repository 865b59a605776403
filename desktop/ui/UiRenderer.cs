using System.Numerics;
using Raylib_cs;
using EngineImage = Hearth.Image;

namespace Hearth.Desktop;

/// <summary>
/// Draws every canvas over the 3D picture, in logical pixels scaled with the letterbox, all of it through the atlas's
/// <see cref="DistanceShader"/>: images as smooth shapes from the atlas (rounded rectangles as nine-patches, so corners keep their radius at any size) cut from the right by
/// their fill amount, and text labels in the game font. Pressed buttons show pressed.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly ShapeAtlas atlas;
    private readonly List<Graphic> graphics = new(256);
    private readonly LabelLayouts layouts = new();
    private float textScale = 1f;

    public UiRenderer(ShapeAtlas atlas, GameFont font)
    {
        this.atlas = atlas;
        Font = font;
    }

    public GameFont Font { get; }

    public void Draw(DrawList list, in FrameGeometry geometry, int frame)
    {
        if (list.Canvases.Count == 0) return;
        GlMatrices.ApplyLogical2D();
        atlas.Edges.Begin();
        Paint(list, new UiPainter(atlas, Font.Font, geometry));
        DistanceShader.End();
        Rlgl.DrawRenderBatchActive();
        if (frame % 120 == 0) layouts.DropDestroyed();
    }

    /// <summary>Every canvas's images and labels, in drawing order, as calls on <paramref name="painter"/>.</summary>
    public void Paint<TPainter>(DrawList list, TPainter painter) where TPainter : IUiPainter
    {
        textScale = World.CurrentOrNull?.TextScale ?? 1f;
        foreach (var canvas in list.Canvases)
        {
            canvas.CollectGraphics(graphics);
            foreach (var g in graphics)
            {
                if (g is EngineImage image) PaintImage(image, painter);
                else if (g is TextLabel label) PaintLabel(label, painter);
            }
        }
        graphics.Clear();
    }

    private void PaintImage<TPainter>(EngineImage image, TPainter painter) where TPainter : IUiPainter
    {
        var fill = image.FillAmount;
        if (fill <= 0f || image.Color.A <= 0f) return;
        var box = TopLeft(image.RectTransform.ScreenRect);
        var color = image.Color;
        if (image.Button is { IsPressed: true })
        {
            color = new Color(color.R * 0.85f, color.G * 0.85f, color.B * 0.85f, color.A);
            box = Shrink(box, 0.04f);
        }
        var tint = color.ToRaylib();
        switch (image.Shape)
        {
            case ShapeKind.Rectangle:
                painter.Rectangle(box with { Width = box.Width * fill }, tint);
                break;
            case ShapeKind.RoundedRectangle:
                var radius = Math.Clamp(image.CornerRadius, 0.5f, MathF.Min(box.Width, box.Height) / 2);
                // The patch's corners are drawn at their atlas size, so draw in a space scaled to make them the asked radius.
                painter.Rounded(box, radius / ShapeAtlas.RoundedPatch.Left, box.Width * fill, tint);
                break;
            default:
                var source = ShapeAtlas.Source(image.Shape);
                painter.Shape(source with { Width = source.Width * fill }, box with { Width = box.Width * fill }, tint);
                break;
        }
    }

    private void PaintLabel<TPainter>(TextLabel label, TPainter painter) where TPainter : IUiPainter
    {
        if (label.Text.Length == 0 || label.Color.A <= 0f) return;
        var layout = layouts.For(label, Font.Font, Font.Coverage, textScale);
        var box = TopLeft(label.RectTransform.ScreenRect);
        // Text scales with its element, as the element's rectangle does (a panel shown smaller, a pulsing button).
        var scale = MathF.Abs(label.Transform.LossyScale.Y);
        var c = label.Color;
        // Light text gets a soft drop shadow so it reads on bright backgrounds.
        if (0.3f * c.R + 0.59f * c.G + 0.11f * c.B > 0.6f)
        {
            var shadow = new RlColor((byte)60, (byte)40, (byte)30, ColorBytes.Of(c.A * 0.35f));
            var offset = MathF.Max(2f, layout.Size * scale * 0.05f);
            LabelLayouts.Paint(layout, label, box with { X = box.X + offset * 0.5f, Y = box.Y + offset }, shadow, painter, scale);
        }
        LabelLayouts.Paint(layout, label, box, c.ToRaylib(), painter, scale);
    }

    /// <summary>A logical rectangle (origin bottom left) as raylib's 2D rectangle (origin top left), made positive.</summary>
    public static Rectangle TopLeft(PixelRect r)
    {
        float x = MathF.Min(r.X, r.XMax), y = MathF.Min(r.Y, r.YMax);
        float w = MathF.Abs(r.Width), h = MathF.Abs(r.Height);
        return new Rectangle(x, Screen.Height - y - h, w, h);
    }

    private static Rectangle Shrink(Rectangle r, float by) =>
        new(r.X + r.Width * by / 2, r.Y + r.Height * by / 2, r.Width * (1 - by), r.Height * (1 - by));

    public void Dispose() => Font.Dispose();
}
