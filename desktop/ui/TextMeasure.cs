using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The game font's metrics without a window, for checks of the layout: where the UI draws each line of a label,
/// fitted and painted by the same <see cref="LabelLayouts"/> as the window, and whether the font holds every character.
/// </summary>
internal sealed unsafe class TextMeasure : IDisposable
{
    private readonly Font font;
    private readonly GlyphCoverage coverage;
    private readonly LabelLayouts layouts = new();

    private TextMeasure(FontRaster raster)
    {
        Source = raster.Path;
        coverage = raster.Coverage;
        using (raster) font = raster.HandOver(default);
    }

    /// <summary>The font the game would draw with under <paramref name="resourceRoot"/>; none when no TrueType font can be read.</summary>
    public static TextMeasure? Load(string resourceRoot) => GameFont.Rasterise(resourceRoot) is { } raster ? new TextMeasure(raster) : null;

    /// <summary>The font file measured.</summary>
    public string Source { get; }

    /// <summary>The font size <paramref name="label"/> is drawn at before its element's scale, at <paramref name="textScale"/>.</summary>
    public float SizeOf(TextLabel label, float textScale) => layouts.For(label, font, coverage, textScale).Size;

    /// <summary>The lines of <paramref name="label"/> where the window draws them at <paramref name="textScale"/>.</summary>
    public List<DrawnLine> Lines(TextLabel label, float textScale)
    {
        var layout = layouts.For(label, font, coverage, textScale);
        var recorder = new Recorder(font, new List<DrawnLine>());
        var scale = MathF.Abs(label.Transform.LossyScale.Y);
        LabelLayouts.Paint(layout, label, UiRenderer.TopLeft(label.RectTransform.ScreenRect), default, recorder, scale);
        return recorder.Lines;
    }

    /// <summary>The characters of <paramref name="text"/> the font has no glyph for, each once, in order; empty when it has all.</summary>
    public string MissingGlyphs(string text) => coverage.MissingGlyphs(text);

    public void Dispose()
    {
        if (font.Glyphs != null) Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        if (font.Recs != null) Raylib.MemFree(font.Recs);
    }

    private readonly struct Recorder(Font font, List<DrawnLine> lines) : IUiPainter
    {
        public List<DrawnLine> Lines => lines;

        public void Rectangle(Rectangle box, RlColor tint) { }

        public void Shape(Rectangle source, Rectangle box, RlColor tint) { }

        public void Rounded(Rectangle box, float scale, float shownWidth, RlColor tint) { }

        public void Text(byte[] line, Vector2 at, float size, RlColor color)
        {
            float width;
            fixed (byte* text = line) width = Raylib.MeasureTextEx(font, (sbyte*)text, size, LabelLayouts.Spacing(size)).X;
            var words = Encoding.UTF8.GetString(line, 0, line.Length - 1);
            lines.Add(new DrawnLine(words, new PixelRect(at.X, Hearth.Screen.Height - at.Y - size, width, size), size));
        }
    }
}
