using System.Numerics;
using Hearth;
using Hearth.Desktop;
using TestKit;

namespace Desktop.Tests.Text;

/// <summary>
/// How a label's text takes its box at a text size, measured with the packaged font: the asked size where it fits,
/// wrapped where the box has room for more lines, else the largest size that fits, never below the label's own; clear of
/// the box's sides, which are often a button's or pill's drawn edge.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class LabelFitTests : IDisposable
{
    // Logical pixels the ink keeps from the box's sides.
    private const float Clear = 4f;

    private readonly TestWorld w = new();
    private readonly TextMeasure measure = TextMeasure.Load(Path.Combine(AppContext.BaseDirectory, "resources"))!;

    public void Dispose()
    {
        measure.Dispose();
        w.Dispose();
    }

    private TextLabel Label(string text, float fontSize, Vector2 box)
    {
        TextLabel label = null!;
        w.Build(_ =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var obj = new GameObject("Label", canvas.Transform);
            obj.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(0.5f), new Vector2(540f, 960f), box);
            label = obj.AddComponent<TextLabel>();
            label.Text = text;
            label.FontSize = fontSize;
        });
        return label;
    }

    public static TheoryData<string, string, float, float, float, float, int> Cases => new()
    {
        // what, text, box width, box height, text scale, size drawn (times the font size of 50), lines
        { "room to spare", "Done", 600f, 100f, 1.5f, 1.5f, 1 },
        { "normal is as built", "Sound effects", 400f, 60f, 1f, 1f, 1 },
        { "too wide for one line, room for two", "Drag over the grill until it is full", 600f, 150f, 1.25f, 1.25f, 2 },
        { "too wide, no room for a second line", "Sound effects", 400f, 60f, 1.5f, 1.11f, 1 },
        { "too tall for the asked size", "Done", 600f, 60f, 1.5f, 1.2f, 1 },
        { "lines of its own stay", "50%\nAccuracy", 600f, 200f, 1.25f, 1.25f, 2 },
        { "not even its own size fits: its own size", "Not enough coins for this", 100f, 40f, 1.5f, 1f, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_label_takes_the_largest_size_its_box_holds_but_never_less_than_its_own(string what, string text, float width, float height, float scale, float drawn, int lines)
    {
        var label = Label(text, 50f, new Vector2(width, height));

        var laid = measure.Lines(label, scale);

        Assert.True(MathF.Abs(measure.SizeOf(label, scale) / 50f - drawn) < 0.03f, $"{what}: drawn at {measure.SizeOf(label, scale) / 50f:0.00}");
        Assert.Equal(lines, laid.Count);
        var box = label.RectTransform.ScreenRect;
        if (drawn > 1f || scale == 1f)
            Assert.All(laid, l => Assert.True(l.Ink.X >= box.X + Clear && l.Ink.XMax <= box.XMax - Clear && l.Ink.Y >= box.Y - 1f && l.Ink.YMax <= box.YMax + 1f,
                $"{what}: {l.Text} at {l.Ink.X:0}..{l.Ink.XMax:0} crowds or leaves the box {box.X:0}..{box.XMax:0}"));
        Assert.Equal(text.Replace("\n", " "), string.Join(' ', laid.Select(l => l.Text)));
    }

    [Fact]
    public void A_new_size_or_box_lays_the_label_out_again()
    {
        var label = Label("Drag over the grill until it is full", 50f, new Vector2(1000f, 150f));
        Assert.Single(measure.Lines(label, 1f));
        Assert.Equal(2, measure.Lines(label, 1.5f).Count);
        label.RectTransform.Size = new Vector2(1400f, 150f);
        Assert.Single(measure.Lines(label, 1.5f));
    }

    public static TheoryData<string, float, string[]> Breaks => new()
    {
        // text, room (in characters), lines
        { "one two three", 7f, ["one two", "three"] },
        { "one  two", 4f, ["one", "two"] },
        { "unbreakable", 4f, ["unbreakable"] },
        { "料理を始めよう", 3f, ["料理を", "始めよ", "う"] },
        { "焼けた。次へ", 2f, ["焼け", "た。", "次へ"] },
        { "", 4f, [""] },
        { "Plein, appuyez !", 14f, ["Plein,", "appuyez !"] },
        { "Muet : appuyez", 4f, ["Muet :", "appuyez"] },
        { "100 %", 3f, ["100 %"] },
    };

    // Each character one unit wide, so the room is counted in characters. A mark set off by a space stays with its word.
    [Theory]
    [MemberData(nameof(Breaks))]
    public void Lines_break_after_spaces_and_between_characters_of_unspaced_scripts(string text, float room, string[] expected)
    {
        var lines = new List<string>();
        LineBreaks.Wrap(text, room, s => s.Length, lines);
        Assert.Equal(expected, lines);
    }
}
