using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Each label's lines as ready-to-draw UTF-8 with their measured widths, fitted to the label's rectangle at the player's
/// text size, redone only when the label's <see cref="TextLabel.Version"/>, its rectangle's size or the text size
/// changes, so an unchanged label costs no allocation. Entries of destroyed labels are dropped.
/// <para>A label is drawn at its font size times the text scale when its rectangle holds it there, its lines wrapped
/// at spaces if the rectangle has room for more of them; otherwise at the largest size that fits, but never smaller
/// than its own font size. The lines keep <see cref="Inset"/> from the rectangle's sides and, on a rounded pill or
/// button, clear of its round corners.</para>
/// A character the font has no glyph for is logged once, and each layout names the ones its text lacks.
/// </summary>
internal sealed unsafe class LabelLayouts
{
    /// <summary>Line height over font size.</summary>
    public const float LineSpacing = 1.15f;
    // Each try at a size that fits is this much smaller than the one before.
    private const float ShrinkStep = 0.97f;
    // Measures are floats summed over many glyphs; a line this close to its room fits.
    private const float Slack = 0.5f;
    // Text keeps this far (logical pixels) from each side of its rectangle, which is often the pill or button drawn
    // behind it: closer, it reads as touching the edge.
    public const float Inset = 8f;

    public sealed class Layout
    {
        public int Version = -1;
        public Vector2 Box;
        public float TextScale;
        /// <summary>The size, corner radius and label's offset from the centre of the shape it sits on, when the layout was made.</summary>
        public Vector4 Backdrop;
        /// <summary>The font size the lines are drawn at, before the element's own scale.</summary>
        public float Size;
        public byte[][] Lines = [];
        /// <summary>Each line's width at <see cref="Size"/>.</summary>
        public float[] Widths = [];
        /// <summary>The characters of the text the font draws as an empty box, each once; empty when it has them all.</summary>
        public string MissingGlyphs = "";
    }

    private readonly Dictionary<TextLabel, Layout> layouts = new(ReferenceEqualityComparer.Instance);
    private readonly List<TextLabel> gone = new();
    private readonly HashSet<int> warned = new();

    /// <summary>
    /// Build measures with this and UiPainter draws with it; were the two to differ, centred and
    /// right-aligned lines would land off their place.
    /// </summary>
    public static float Spacing(float fontSize) => fontSize * 0.02f;

    /// <summary>The height of <paramref name="lines"/> lines at <paramref name="size"/>.</summary>
    public static float BlockHeight(int lines, float size) => size * LineSpacing * (lines - 1) + size;

    /// <summary>The layout of <paramref name="label"/> in <paramref name="font"/>, whose glyphs are <paramref name="coverage"/>, at <paramref name="textScale"/>.</summary>
    public Layout For(TextLabel label, Font font, GlyphCoverage coverage, float textScale)
    {
        if (!layouts.TryGetValue(label, out var layout))
        {
            layout = new Layout();
            layouts.Add(label, layout);
        }
        var box = label.RectTransform.Size;
        var backdrop = Backdrop(label);
        if (layout.Version != label.Version || layout.Box != box || layout.TextScale != textScale || layout.Backdrop != backdrop)
            Build(layout, label, font, coverage, box, textScale, backdrop);
        return layout;
    }

    public void DropDestroyed()
    {
        gone.Clear();
        foreach (var label in layouts.Keys)
            if (!label.Exists()) gone.Add(label);
        foreach (var label in gone) layouts.Remove(label);
    }

    // The rounded pill, button or bubble right behind the label: its width, height and corner radius, and how far the
    // label's centre lies right of its centre; zero when there is none.
    private static Vector4 Backdrop(TextLabel label)
    {
        if (label.Transform.Parent?.GameObject.GetComponent<Image>() is not { } image) return Vector4.Zero;
        var size = Vector2.Abs(image.RectTransform.Size);
        var own = label.RectTransform.ScreenRect;
        var under = image.RectTransform.ScreenRect;
        var offset = own.Width == 0f ? 0f : (own.Center.X - under.Center.X) * label.RectTransform.Size.X / own.Width;
        var radius = image.Shape switch
        {
            ShapeKind.RoundedRectangle => Math.Clamp(image.CornerRadius, 0f, MathF.Min(size.X, size.Y) / 2f),
            ShapeKind.Circle => MathF.Min(size.X, size.Y) / 2f,
            _ => 0f,
        };
        return radius > 0f ? new Vector4(size, radius, offset) : Vector4.Zero;
    }

    // The width a block of lines this tall may take: the rectangle less the inset, and on a rounded backdrop less
    // what its corners cut from the block's top and bottom.
    private static float Across(Vector2 box, Vector4 backdrop, float blockHeight)
    {
        var across = box.X - 2f * Inset;
        var radius = backdrop.Z;
        if (radius > 0f)
        {
            var into = blockHeight / 2f - (backdrop.Y / 2f - radius);
            var cut = into <= 0f ? 0f : radius - MathF.Sqrt(MathF.Max(0f, radius * radius - into * into));
            across = MathF.Min(across, backdrop.X - 2f * (MathF.Abs(backdrop.W) + cut + Inset));
        }
        return MathF.Max(0f, across);
    }

    private void Build(Layout layout, TextLabel label, Font font, GlyphCoverage coverage, Vector2 box, float textScale, Vector4 backdrop)
    {
        layout.MissingGlyphs = coverage.MissingGlyphs(label.Text);
        foreach (var rune in layout.MissingGlyphs.EnumerateRunes())
            if (warned.Add(rune.Value))
                Log.Warn($"The font has no glyph for '{rune}' (U+{rune.Value:X4}) in \"{label.Text}\"; scripts/subset-font adds it.");
        var normal = MathF.Max(1f, label.FontSize);
        // Widths grow in step with the size, spacing included: each piece is measured once, at the label's own size.
        var measured = new Dictionary<string, float>(StringComparer.Ordinal);
        float Width(string s)
        {
            if (!measured.TryGetValue(s, out var width)) measured.Add(s, width = Measure(font, s, normal));
            return width;
        }
        var paragraphs = label.Text.Split('\n');
        var lines = new List<string>();
        var size = normal * MathF.Max(1f, textScale);
        while (true)
        {
            var room = Across(box, backdrop, size) * normal / size;
            var fitsLines = 1 + (int)MathF.Floor((box.Y + Slack - size) / (size * LineSpacing));
            lines.Clear();
            if (fitsLines > paragraphs.Length)
                foreach (var p in paragraphs) LineBreaks.Wrap(p, room + Slack, Width, lines);
            if (lines.Count == 0 || lines.Count > Math.Max(fitsLines, paragraphs.Length))
            {
                lines.Clear();
                lines.AddRange(paragraphs);
            }
            var height = BlockHeight(lines.Count, size);
            var across = Across(box, backdrop, height);
            var fits = height <= box.Y + Slack && lines.TrueForAll(l => Width(l) * size / normal <= across + Slack);
            if (fits || size <= normal) break;
            size = MathF.Max(normal, size * ShrinkStep);
        }
        layout.Lines = new byte[lines.Count][];
        layout.Widths = new float[lines.Count];
        for (var i = 0; i < lines.Count; i++)
        {
            layout.Lines[i] = Utf8(lines[i]);
            layout.Widths[i] = Measure(font, lines[i], size);
        }
        layout.Size = size;
        layout.Version = label.Version;
        layout.Box = box;
        layout.TextScale = textScale;
        layout.Backdrop = backdrop;
    }

    /// <summary>The width of <paramref name="line"/> drawn at <paramref name="size"/>.</summary>
    public static float Measure(Font font, string line, float size)
    {
        var bytes = Utf8(line);
        fixed (byte* text = bytes)
            return Raylib.MeasureTextEx(font, (sbyte*)text, size, Spacing(size)).X;
    }

    private static byte[] Utf8(string line)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(line) + 1];
        Encoding.UTF8.GetBytes(line, bytes);
        return bytes;
    }

    /// <summary>
    /// Paints the lines centred vertically in <paramref name="box"/> (top-left logical pixels), aligned across it, at
    /// <paramref name="scale"/> times the layout's font size.
    /// </summary>
    public static void Paint<TPainter>(Layout layout, TextLabel label, Rectangle box, RlColor color, TPainter painter, float scale)
        where TPainter : IUiPainter
    {
        var size = layout.Size * scale;
        var step = size * LineSpacing;
        var top = box.Y + (box.Height - BlockHeight(layout.Lines.Length, size)) / 2;
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var x = label.Alignment switch
            {
                TextAlignment.Left => box.X,
                TextAlignment.Right => box.X + box.Width - layout.Widths[i] * scale,
                _ => box.X + (box.Width - layout.Widths[i] * scale) / 2,
            };
            painter.Text(layout.Lines[i], new Vector2(x, top + i * step), size, color);
        }
    }
}
