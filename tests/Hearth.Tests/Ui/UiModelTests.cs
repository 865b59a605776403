/*
 * Checks the UI data that drawing and input build on: rectangle layout, the order in which
 * graphics are collected, text change tracking and the limits of the fill amount. Objects are made
 * inside the world's build step and then read or changed directly. No test steps a frame, so each
 * value must be right as soon as it is asked for.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Hearth.Tests.Ui;

[Collection(WorldCollection.Name)]
public sealed class UiModelTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void Rectangles_sit_at_their_anchor_and_pivot_in_logical_pixels()
    {
        Canvas canvas = null!;
        RectTransform panel = null!, bar = null!;
        w.Build(_ =>
        {
            canvas = new GameObject("HUD").AddComponent<Canvas>();
            // Arguments are anchor, pivot, offset and size. The anchor is (540, 1920) on the
            // canvas and the offset lowers it to y 1820. The pivot is the top middle, so the
            // corner is 540 - 400 = 140 and 1820 - 200 = 1620.
            panel = new GameObject("stars", canvas.Transform).AddComponent<RectTransform>()
                .Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(800, 200));
            // Anchored to the panel's left middle at (140, 1720), then moved 50 right. The pivot
            // is halfway up, so the bottom is 1720 - 20 = 1700.
            bar = new GameObject("filled", panel.Transform).AddComponent<RectTransform>()
                .Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(700, 40));
        });

        Assert.Equal(new PixelRect(0, 0, 1080, 1920), canvas.RectTransform.ScreenRect);
        Assert.Equal(new PixelRect(140, 1620, 800, 200), panel.ScreenRect);
        Assert.Equal(new PixelRect(190, 1700, 700, 40), bar.ScreenRect);
        Assert.Equal(700, bar.Width);
        Assert.Equal(new Vector2(50, 0), bar.AnchoredPosition);
        // The world position is the pivot point, not the rectangle's corner.
        Assert.Equal(new Vector3(190, 1720, 0), bar.Transform.Position);
    }

    [Fact]
    public void Graphics_are_collected_in_scene_order_without_hidden_ones()
    {
        Canvas canvas = null!;
        Image back = null!, front = null!, hidden = null!;
        TextLabel label = null!;
        w.Build(_ =>
        {
            canvas = new GameObject("HUD").AddComponent<Canvas>();
            back = new GameObject("back", canvas.Transform).AddComponent<Image>();
            label = new GameObject("label", back.Transform).AddComponent<TextLabel>();
            hidden = new GameObject("hidden", canvas.Transform).AddComponent<Image>();
            front = new GameObject("front", canvas.Transform).AddComponent<Image>();
        });
        hidden.GameObject.SetActive(false);
        // Starts with an entry to show that collecting replaces the old contents: it would
        // otherwise appear twice.
        var list = new List<Graphic> { front };

        canvas.CollectGraphics(list);

        // A child follows its parent and comes before the parent's next sibling, so the label
        // precedes the front image.
        Assert.Equal(new Graphic[] { back, label, front }, list);
    }

    [Fact]
    public void Text_keeps_its_string_and_version_while_unchanged()
    {
        TextLabel label = null!;
        w.Build(_ => label = new GameObject("coins").AddComponent<TextLabel>());
        label.Text = "12";
        var version = label.Version;
        var text = label.Text;

        // Equal characters in a new string object, so the reference check below proves the label
        // kept its old string.
        label.Text = new string("12".AsSpan());

        Assert.Same(text, label.Text);
        Assert.Equal(version, label.Version);
        label.Text = "13";
        Assert.NotEqual(version, label.Version);
        // The label has a rectangle although none was added by hand.
        Assert.NotNull(label.RectTransform);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(2f, 1f)]
    public void Fill_amount_stays_between_0_and_1(float set, float expected)
    {
        Image image = null!;
        w.Build(_ => image = new GameObject("bar").AddComponent<Image>());
        image.FillAmount = set;
        Assert.Equal(expected, image.FillAmount);
    }
}
