using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Each label's lines as ready-to-draw UTF-8 with their measured widths, redone only when the label's
/// <see cref="TextLabel.Version"/> changes, so an unchanged label costs no allocation. Entries of destroyed labels are dropped.
/// A character the font has no glyph for is logged once, and each layout names the ones its text lacks.
/// </summary>
internal sealed unsafe class LabelLayouts
{
    /// <summary>Line height over font size.</summary>
    public const float LineSpacing = 1.15f;

    public sealed class Layout
    {
        public int Version = -1;
        public byte[][] Lines = [];
        public float[] Widths = [];
        /// <summary>The characters of the text the font draws as an empty box, each once; empty when it has them all.</summary>
        public string MissingGlyphs = "";
    }

    private readonly Dictionary<TextLabel, Layout> layouts = new(ReferenceEqualityComparer.Instance);
    private readonly List<TextLabel> gone = new();
    private readonly HashSet<int> warned = new();

    public static float Spacing(float fontSize) => fontSize * 0.02f;

    public Layout For(TextLabel label, GameFont font)
    {
        if (!layouts.TryGetValue(label, out var layout))
        {
            layout = new Layout();
            layouts.Add(label, layout);
        }
        if (layout.Version != label.Version) Build(layout, label, font);
        return layout;
    }

    public void DropDestroyed()
    {
        gone.Clear();
        foreach (var label in layouts.Keys)
            if (!label.Exists()) gone.Add(label);
        foreach (var label in gone) layouts.Remove(label);
    }

    private void Build(Layout layout, TextLabel label, GameFont font)
    {
        layout.MissingGlyphs = font.MissingGlyphs(label.Text);
        foreach (var rune in layout.MissingGlyphs.EnumerateRunes())
            if (warned.Add(rune.Value))
                Log.Warn($"The font has no glyph for '{rune}' (U+{rune.Value:X4}) in \"{label.Text}\"; scripts/subset-font adds it.");
        var lines = label.Text.Split('\n');
        layout.Lines = new byte[lines.Length][];
        layout.Widths = new float[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            var bytes = new byte[Encoding.UTF8.GetByteCount(lines[i]) + 1];
            Encoding.UTF8.GetBytes(lines[i], bytes);
            layout.Lines[i] = bytes;
            fixed (byte* text = bytes)
                layout.Widths[i] = Raylib.MeasureTextEx(font.Font, (sbyte*)text, label.FontSize, Spacing(label.FontSize)).X;
        }
        layout.Version = label.Version;
    }

    /// <summary>
    /// Paints the lines centred vertically in <paramref name="box"/> (top-left logical pixels), aligned across it, at
    /// <paramref name="scale"/> times the label's font size.
    /// </summary>
    public static void Paint<TPainter>(Layout layout, TextLabel label, Rectangle box, RlColor color, TPainter painter, float scale)
        where TPainter : IUiPainter
    {
        var size = label.FontSize * scale;
        var step = size * LineSpacing;
        var top = box.Y + (box.Height - (step * (layout.Lines.Length - 1) + size)) / 2;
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
