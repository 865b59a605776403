using Hearth;
using Hearth.Desktop;
using Hotplate.Content;

namespace Desktop.Tests.Text;

/// <summary>
/// Every text the UI shows right now, where the window would draw it (through <see cref="TextMeasure"/>), checked:
/// each line inside its label's rectangle and on the screen, clear of every other text and of every control or image
/// it does not sit on (a tutorial's pointing hand aside), and drawn with glyphs the font has. A label drawn under a panel that covers it, or slid wholly
/// off the screen, is not read.
/// </summary>
internal sealed class TextFitCheck(TextMeasure measure)
{
    // Glyph cells are taller than their ink, and measures sum floats: a pixel of touching is not an overlap.
    private const float Slack = 1f;
    // An image fainter than this reads as a glow, not something the text runs into.
    private const float Faint = 0.3f;
    // Text on a pill, button or bubble keeps this far (logical pixels) inside its drawn sides; closer, it reads as touching.
    private const float Margin = 4f;

    private readonly DrawList drawn = new();
    private readonly List<Graphic> graphics = new();
    private int behind;

    public List<string> Failures { get; } = new();

    /// <summary>Labels drawn smaller than the text size asks, because their rectangles hold no more: a list for whoever tunes boxes.</summary>
    public List<string> HeldSmaller { get; } = new();

    /// <summary>Checks the current frame, naming the failures by <paramref name="where"/> (language, size, shape, screen).</summary>
    public void Check(string where, float textScale)
    {
        drawn.Gather(World.Current);
        var screen = new PixelRect(0f, 0f, Hearth.Screen.Width, Hearth.Screen.Height);
        foreach (var canvas in drawn.Canvases)
        {
            canvas.CollectGraphics(graphics);
            // Behind the top modal panel, nothing is read; its dimming hides it.
            behind = World.Current.Modals.Top is { } top ? Math.Max(0, graphics.FindIndex(g => IsWithin(g.Transform, top.Transform))) : 0;
            var texts = new List<(TextLabel Label, int Order, List<DrawnLine> Lines)>();
            for (var i = behind; i < graphics.Count; i++)
                if (graphics[i] is TextLabel { Text.Length: > 0 } label && label.Color.A > 0f)
                    texts.Add((label, i, measure.Lines(label, textScale)));
            // A label wholly off the screen is one slid out of view; one partly off is a fault.
            var shown = texts.Where(t => !Covered(t.Label, t.Order, t.Lines) && t.Lines.Exists(l => Overlap(l.Ink, screen) is not null)).ToList();
            for (var a = 0; a < shown.Count; a++)
            {
                var (label, order, lines) = shown[a];
                void Fail(string problem) => Failures.Add($"{where}: {PathOf(label)} \"{Flat(label.Text)}\" {problem}");
                foreach (var rune in measure.MissingGlyphs(label.Text).EnumerateRunes()) Fail($"has no glyph for U+{rune.Value:X4} '{rune}'");
                var box = Positive(label.RectTransform.ScreenRect);
                var backdrop = Backdrop(label);
                foreach (var line in lines)
                {
                    if (!Inside(line.Ink, box)) Fail($"overflows its box: \"{line.Text}\" takes {Show(line.Ink)} of {Show(box)}");
                    if (!Inside(line.Ink, screen)) Fail($"leaves the screen: \"{line.Text}\" at {Show(line.Ink)}");
                    if (backdrop is not null && !InsideShape(line.Ink, backdrop))
                        Fail($"crowds the edge of {PathOf(backdrop)}: \"{line.Text}\" takes {Show(line.Ink)} of {Show(Positive(backdrop.RectTransform.ScreenRect))}");
                }
                for (var b = a + 1; b < shown.Count; b++)
                    if (Touching(lines, shown[b].Lines) is { } where2)
                        Fail($"overlaps {PathOf(shown[b].Label)} \"{Flat(shown[b].Label.Text)}\" at {Show(where2)}");
                for (var i = behind; i < graphics.Count; i++)
                    if (graphics[i] is Image image && RunsInto(label, order, lines, image, i) is { } at)
                        Fail($"runs into {PathOf(image)} at {Show(at)}");
                var wanted = label.FontSize * textScale;
                var size = measure.SizeOf(label, textScale);
                if (size < wanted - 0.01f) HeldSmaller.Add($"{where}: {PathOf(label)} \"{Flat(label.Text)}\" at {size / label.FontSize:P0}");
                if (size < label.FontSize - 0.01f) Fail($"is drawn at {size:0.#}, below its own size {label.FontSize:0.#}");
            }
        }
        graphics.Clear();
    }

    // Hidden: a later, solid enough image covers all its lines (a modal panel over the HUD, say).
    private bool Covered(TextLabel label, int order, List<DrawnLine> lines) => lines.TrueForAll(l => Covered(order, l.Ink));

    private bool Covered(int order, PixelRect area)
    {
        for (var i = order + 1; i < graphics.Count; i++)
            if (graphics[i] is Image image && Solid(image) && Inside(area, Positive(image.RectTransform.ScreenRect)))
                return true;
        return false;
    }

    // An image the text does not sit on (not an ancestor, not a backdrop wholly under it) that shares pixels with its lines.
    private PixelRect? RunsInto(TextLabel label, int order, List<DrawnLine> lines, Image image, int imageOrder)
    {
        if (!Solid(image) || IsAncestor(image.Transform, label.Transform) || IsPointingHand(image)) return null;
        var rect = Positive(image.RectTransform.ScreenRect);
        if (Covered(imageOrder, rect)) return null;
        var backdrop = imageOrder < order && lines.TrueForAll(l => Inside(l.Ink, rect));
        if (backdrop) return null;
        // Text on a badge or tag drawn over the image reads on the badge.
        for (var i = imageOrder + 1; i < order; i++)
            if (graphics[i] is Image over && Solid(over) && IsAncestor(over.Transform, label.Transform)
                && lines.TrueForAll(l => Inside(l.Ink, Positive(over.RectTransform.ScreenRect))))
                return null;
        foreach (var line in lines)
            if (Overlap(line.Ink, rect) is { } at) return at;
        return null;
    }

    // The pill, button or bubble the player sees the text on: the nearest solid image it sits in.
    private static Image? Backdrop(TextLabel label)
    {
        for (var t = label.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Image>() is { } image && Solid(image)) return image;
        return null;
    }

    // The ink's sides at least the margin inside the drawn outline, and its corners inside it, round ends and corners
    // included; top and bottom only within the slack, as glyph cells are taller than their ink.
    private static bool InsideShape(PixelRect ink, Image shape)
    {
        var r = Positive(shape.RectTransform.ScreenRect);
        var radius = shape.Shape switch
        {
            ShapeKind.RoundedRectangle => Math.Clamp(shape.CornerRadius, 0f, MathF.Min(r.Width, r.Height) / 2f),
            ShapeKind.Circle => MathF.Min(r.Width, r.Height) / 2f,
            _ => 0f,
        };
        if (ink.Y < r.Y - Slack || ink.YMax > r.YMax + Slack) return false;
        var middle = ink.Y + ink.Height / 2f;
        return Depth(ink.X, middle) >= Margin && Depth(ink.XMax, middle) >= Margin
            && Depth(ink.X, ink.Y) >= -Slack && Depth(ink.XMax, ink.Y) >= -Slack && Depth(ink.X, ink.YMax) >= -Slack && Depth(ink.XMax, ink.YMax) >= -Slack;

        // How far inside the outline a point lies (negative outside): from the rounding's centre, or the straight sides.
        float Depth(float x, float y)
        {
            var cx = Core(x, r.X, r.XMax);
            var cy = Core(y, r.Y, r.YMax);
            if (cx != x && cy != y) return radius - MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
            return MathF.Min(MathF.Min(x - r.X, r.XMax - x), MathF.Min(y - r.Y, r.YMax - y));
        }

        // The point's coordinate held within the straight part of one side; a pill's round ends leave none of it.
        float Core(float v, float from, float to) => MathF.Min(MathF.Max(v, from + radius), MathF.Max(from + radius, to - radius));
    }

    // A tutorial hand points at a control and taps on it: over a text by design, and moving.
    private static bool IsPointingHand(Image image) => image.GameObject.GetComponentInParent<TutorialHand>() is not null;

    private static bool IsWithin(Transform t, Transform root) => t == root || IsAncestor(root, t);

    private static bool Solid(Image image) => image.Color.A >= Faint && image.FillAmount > 0f && image.RectTransform.ScreenRect.Width != 0f;

    private static bool IsAncestor(Transform maybe, Transform of)
    {
        for (var t = of.Parent; t is not null; t = t.Parent)
            if (t == maybe) return true;
        return false;
    }

    private static PixelRect? Touching(List<DrawnLine> one, List<DrawnLine> other)
    {
        foreach (var a in one)
            foreach (var b in other)
                if (Overlap(a.Ink, b.Ink) is { } at) return at;
        return null;
    }

    private static PixelRect? Overlap(PixelRect a, PixelRect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var w = MathF.Min(a.XMax, b.XMax) - x;
        var h = MathF.Min(a.YMax, b.YMax) - y;
        return w > Slack && h > Slack ? new PixelRect(x, y, w, h) : null;
    }

    private static bool Inside(PixelRect inner, PixelRect outer) =>
        inner.X >= outer.X - Slack && inner.XMax <= outer.XMax + Slack && inner.Y >= outer.Y - Slack && inner.YMax <= outer.YMax + Slack;

    private static PixelRect Positive(PixelRect r) =>
        new(MathF.Min(r.X, r.XMax), MathF.Min(r.Y, r.YMax), MathF.Abs(r.Width), MathF.Abs(r.Height));

    // A translated label by its key in the string tables and its place; any other element by its place.
    private static string PathOf(Component c) =>
        c.GameObject.GetComponent<TranslatedLabel>() is { key: var key } ? $"[{key}] {PlaceOf(c)}" : PlaceOf(c);

    private static string PlaceOf(Component c)
    {
        var names = new List<string>();
        for (var t = c.Transform; t is not null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    private static string Flat(string text) => text.Replace("\n", "\\n");

    private static string Show(PixelRect r) => FormattableString.Invariant($"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})");
}
