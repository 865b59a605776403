/*
 * Builds one scene per test holding an accuracy readout and a banner shine, both switched off,
 * then shows them and compares fill, text and position after stretches of simulated time. Each
 * effect starts when its object is activated, so a test sets the rating counts first and turns the
 * object on afterwards. The test framework creates the class anew for each case, which makes the
 * constructor the setup and Dispose the end of that case's world.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Game.Tests.Effects;

/// <summary>The end screen's accuracy readout and the banner's shine sweep, both run each time their object is shown.</summary>
[Collection(WorldCollection.Name)]
public sealed class AccuracyAndShineTests : IDisposable
{
    private readonly TestWorld w = new();
    private StarRatingController rating = null!;
    private AccuracyObject accuracy = null!;
    private ShineEffect shine = null!;

    public AccuracyAndShineTests()
    {
        w.Build(_ =>
        {
            rating = new GameObject("Rating").AddComponent<StarRatingController>();
            var canvas = new GameObject("End Screen");
            canvas.AddComponent<Canvas>();
            var readout = new GameObject("Accuracy", canvas.Transform);
            accuracy = readout.AddComponent<AccuracyObject>();
            accuracy.filled = new GameObject("Fill", readout.Transform).AddComponent<Image>();
            accuracy.text = new GameObject("Text", readout.Transform).AddComponent<TextLabel>();
            // Switched off while still in the build, so the first activation happens inside a
            // test, after its counts are set.
            readout.SetActive(false);

            var banner = new GameObject("Win Banner", canvas.Transform);
            banner.AddComponent<RectTransform>();
            var sweep = new GameObject("Shine", banner.Transform);
            sweep.AddComponent<Image>();
            shine = sweep.AddComponent<ShineEffect>();
            sweep.SetActive(false);
        });
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Writes the count fields directly, because assigning ItemsPlaced would also refresh the star
    /// bar and buttons, which this scene lacks.
    /// </summary>
    private void Show(int placed, int offered)
    {
        (rating.itemsPlaced, rating.maxItemsCount) = (placed, offered);
        accuracy.GameObject.SetActive(true);
    }

    [Theory]
    [InlineData(6, 6, "100%\nAccuracy")]
    [InlineData(3, 4, "75%\nAccuracy")]
    [InlineData(2, 3, "67%\nAccuracy")]
    public void The_fill_runs_from_0_to_the_rating_in_0_8_s_and_the_text_follows(int placed, int offered, string final)
    {
        Show(placed, offered);
        Assert.Equal(0f, accuracy.filled.FillAmount);
        w.Seconds(0.4f);
        // Half of the 0.8 s should give half of the rating; for 3 of 4 the band is 0.3375 to
        // 0.4125.
        Assert.InRange(accuracy.filled.FillAmount, rating.Rating * 0.45f, rating.Rating * 0.55f);
        Assert.Equal(accuracy.text.Text, MathF.Round(accuracy.filled.FillAmount * 100f) + "%\nAccuracy");
        w.Seconds(0.4f);
        // Stepping slightly past 0.8 s lets the fill land on its end value, as the next checks are
        // exact.
        w.Frames();
        Assert.Equal(rating.Rating, accuracy.filled.FillAmount);
        Assert.Equal(final, accuracy.text.Text);
    }

    [Theory]
    [InlineData(0.9f)]
    [InlineData(0.3f)]
    public void Shown_again_the_fill_restarts_from_0_even_while_the_last_fill_still_runs(float shownFor)
    {
        Show(1, 1);
        w.Seconds(shownFor);
        accuracy.GameObject.SetActive(false);
        accuracy.GameObject.SetActive(true);
        Assert.Equal(0f, accuracy.filled.FillAmount);
        w.Frames(2);
        // A first fill carried on from 0.3 s would stand near 0.375 here, well outside this band.
        Assert.InRange(accuracy.filled.FillAmount, 0.01f, 0.1f);
        w.Seconds(0.8f);
        Assert.Equal("100%\nAccuracy", accuracy.text.Text);
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.2f)]
    public void The_shine_sweeps_from_left_to_right_in_0_5_s_and_restarts_from_the_left_when_shown_again(float shownFor)
    {
        shine.GameObject.SetActive(true);
        Assert.Equal(new Vector3(-550f, 0f, 0f), shine.Transform.LocalPosition);
        w.Seconds(0.25f);
        // The middle between -550 and 1550 is 500, with 50 units of slack on either side.
        Assert.InRange(shine.Transform.LocalPosition.X, 450f, 550f);
        w.Seconds(shownFor - 0.25f);

        shine.GameObject.SetActive(false);
        shine.GameObject.SetActive(true);
        Assert.Equal(new Vector3(-550f, 0f, 0f), shine.Transform.LocalPosition);
        w.Frames();
        // The sweep covers 2100 units in 0.5 s, so 100 units allow about 0.024 s of movement.
        Assert.InRange(shine.Transform.LocalPosition.X, -550f, -450f);
        w.Seconds(0.5f);
        Assert.Equal(new Vector3(1550f, 0f, 0f), shine.Transform.LocalPosition);
    }
}
