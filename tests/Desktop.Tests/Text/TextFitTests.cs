using Hearth;
using Hearth.Desktop;
using Hotplate.Content;
using TestKit;
using Xunit.Abstractions;

namespace Desktop.Tests.Text;

/// <summary>
/// Every text of the game in every language in its real box, at every text size, in the smallest window of each shape (the logical
/// screen is the same at any window size of a shape; the window only scales it): nothing overflows its box, runs into
/// a neighbouring text or control, leaves the screen, shrinks below its own size or lacks a glyph. Measured with the
/// game's own font and fitting, as the window draws.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class TextFitTests(ITestOutputHelper output) : IDisposable
{
    private static readonly string Resources = Path.Combine(AppContext.BaseDirectory, "resources");
    private readonly TextMeasure measure = TextMeasure.Load(Resources) ?? throw new InvalidOperationException("the packaged font does not load");

    public void Dispose() => measure.Dispose();

    [Theory]
    [InlineData(360, 640)]
    [InlineData(640, 360)]
    public void Every_text_fits_its_box_at_every_size(int width, int height)
    {
        var check = new TextFitCheck(measure);
        foreach (var language in Languages.All)
        {
            var tour = new TextTour(check, Screen.ShapeFor(width, height), language);
            tour.Title();
            tour.FirstLevel();
            tour.FarIn(level: 999, coins: 99_999);
            tour.Lose();
            tour.Hints(HintLines());
            tour.SaveFailure();
            tour.LevelBanner(Path.Combine(Resources, "Levels", "1.json"));
        }

        foreach (var held in check.HeldSmaller.Distinct()) output.WriteLine("held smaller: " + held);
        Assert.True(check.Failures.Count == 0, $"{check.Failures.Count} texts do not fit:\n" + string.Join('\n', check.Failures.Distinct()));
    }

    private static IEnumerable<InputPhrase> HintLines() =>
    [
        new InputPhrase(HintText.Pot, HintText.PotButtons, ControlAction.Act),
        InputPhrase.Plain(HintText.TwoKinds), InputPhrase.Plain(HintText.Noodles), InputPhrase.Plain(HintText.Lid),
        new InputPhrase(HintText.Shelf, HintText.ShelfButtons, ControlAction.PreviousTray, ControlAction.NextTray),
        .. Ingredients.All.Keys.Select(name => InputPhrase.Plain(HintText.Ingredient) with { Value = () => HintText.IngredientName(name) }),
    ];
}
