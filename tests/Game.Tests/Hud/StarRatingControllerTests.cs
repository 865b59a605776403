/*
 * Drives the rating controller through its piece counts and checks the win or lose call, the start
 * button's slide and the cook button's pulse. Build creates the scene and sets the slot count;
 * tests then assign ItemsPlaced, whose setter updates the flags at once, while slides and the bar
 * need simulated time to arrive. The rating is pieces placed divided by slots, and the first star
 * pose is the rating that opens the start button. Outcomes are observed both through a listening
 * component and through the event journal.
 */
using System.Numerics;
using Hearth;
using Orvane.Managers;
using TestKit;

namespace Game.Tests.Hud;

[Collection(WorldCollection.Name)]
public sealed class StarRatingControllerTests : IDisposable
{
    private readonly TestWorld w = new();
    /// <summary>
    /// Field initializers run before Build, so the journal is already open when the event manager
    /// is created.
    /// </summary>
    private readonly EventJournal dispatched = EventJournal.Open();
    private StarBarFixture f = null!;
    private StarRatingController rating = null!;
    private Outcome outcome = null!;

    /// <summary>
    /// Keeps the calls in a list rather than a flag, so a repeated call or a win together with a
    /// loss would show.
    /// </summary>
    private sealed class Outcome : Component, IWin, ILose
    {
        public readonly List<string> seen = new();
        public void OnWin() => seen.Add("Win");
        public void OnLose() => seen.Add("Lose");
    }

    public void Dispose() => w.Dispose();

    private void Build(int slots, params float[] starPoses)
    {
        w.Build(_ =>
        {
            f = StarBarFixture.Build(starPoses);
            var cook = new GameObject("CookButton", f.hud.ui.Transform);
            cook.AddComponent<RectTransform>();
            rating = new GameObject("Rating").AddComponent<StarRatingController>();
            rating.cookButton = cook;
            outcome = new GameObject("Outcome").AddComponent<Outcome>();
        });
        // The slots must be set before a test assigns ItemsPlaced, since the rating divides by
        // them.
        rating.maxItemsCount = slots;
        w.Frames();
    }

    /// <summary>
    /// The lower bound is inclusive: 33 / 100 gives the same float as 0.33f and wins, while 0.329
    /// loses. Above 1 loses too, as with 10 / 9, and 0 / 0 is NaN, which fails both range
    /// comparisons.
    /// </summary>
    [Theory]
    [InlineData(3, 9, "Win")]
    [InlineData(2, 9, "Lose")]
    [InlineData(0, 9, "Lose")]
    [InlineData(33, 100, "Win")]
    [InlineData(329, 1000, "Lose")]
    [InlineData(33, 50, "Win")]
    [InlineData(659, 1000, "Win")]
    [InlineData(9, 9, "Win")]
    [InlineData(10, 9, "Lose")]
    [InlineData(0, 0, "Lose")]
    public void Finishing_wins_from_the_single_precision_0_33_up_to_a_full_rating_and_loses_otherwise(int placed, int slots, string expected)
    {
        Build(slots, 0.3f, 0.6f, 1f);
        rating.itemsPlaced = placed;
        rating.FinishGame();
        Assert.Equal([expected], outcome.seen);
        Assert.Contains(Enum.Parse<EventTypeV>(expected), dispatched.Dispatched);
    }

    [Fact]
    public void The_restart_event_resets_the_counts()
    {
        // Three of four is 0.75, past the first star at 0.25, so the button is open before the
        // event and the reset has something to undo.
        Build(4, 0.25f, 0.5f, 1f);
        rating.ItemsPlaced = 3;
        EventManager.Instance.Call(EventTypeV.Restart);
        Assert.Equal(0, rating.ItemsPlaced);
        Assert.Equal(0, rating.maxItemsCount);
        Assert.False(rating.isCookButtonOpen);
    }

    private float StartButtonX => f.hud.ui.startButton.Transform.Position.X;

    [Fact]
    public void The_start_button_slides_in_at_the_first_star_and_out_when_the_rating_drops_below_it()
    {
        // With eight slots, one piece rates 0.125 and stays below the first star, while two rate
        // exactly 0.25 and reach it.
        Build(8, 0.25f, 0.5f, 1f);
        rating.ItemsPlaced++;
        Assert.False(rating.isCookButtonOpen);
        rating.ItemsPlaced++;
        Assert.True(rating.isCookButtonOpen);
        Assert.True(f.hud.ui.isStartButtonOpen);
        w.Seconds(0.1f);
        Assert.Equal(HudFixture.StartRest.X - 400, StartButtonX, 1e-3f);

        // A third piece keeps the rating above the star; a repeated slide would carry the button
        // another 400 to the left.
        rating.ItemsPlaced++;
        w.Seconds(0.1f);
        Assert.Equal(HudFixture.StartRest.X - 400, StartButtonX, 1e-3f);

        rating.ItemsPlaced--;
        rating.ItemsPlaced--;
        Assert.False(rating.isCookButtonOpen);
        w.Seconds(0.1f);
        Assert.Equal(HudFixture.StartRest.X, StartButtonX, 1e-3f);

        rating.ItemsPlaced++;
        Assert.True(rating.isCookButtonOpen);
        w.Seconds(0.1f);
        Assert.Equal(HudFixture.StartRest.X - 400, StartButtonX, 1e-3f);
        Assert.Equal(0.25f, rating.Rating);
    }

    [Fact]
    public void Every_slot_placed_pulses_the_cook_button_and_one_taken_back_stops_it_at_its_resting_scale()
    {
        Build(3, 0.3f, 0.6f, 1f);
        var button = rating.cookButton.Transform;
        rating.ItemsPlaced = 2;
        Assert.False(Tween.IsTweening("cookButton"));

        rating.ItemsPlaced = 3;
        w.Seconds(0.15f);
        Assert.True(button.LocalScale.X > 1.01f);
        // By 0.45 s the scale has come back under 1.04 with the tween still running, so the pulse
        // swings instead of growing.
        w.Seconds(0.3f);
        Assert.True(Tween.IsTweening("cookButton"));
        Assert.True(button.LocalScale.X < 1.04f);

        rating.ItemsPlaced = 2;
        Assert.False(Tween.IsTweening("cookButton"));
        // No time passes after the count drops, so the scale has to be restored by the stop
        // itself.
        Assert.Equal(Vector3.One, button.LocalScale);
    }

    [Fact]
    public void A_second_refresh_at_full_rating_keeps_the_one_pulse_so_the_button_stops_at_its_resting_scale()
    {
        Build(3, 0.3f, 0.6f, 1f);
        var button = rating.cookButton.Transform;
        rating.ItemsPlaced = 3;
        w.Seconds(0.15f);
        // Assigned mid-swing on purpose: a second pulse started here could take the enlarged scale
        // for the resting one and leave the button too big.
        rating.ItemsPlaced = 3;
        w.Seconds(0.1f);

        rating.ItemsPlaced = 2;
        Assert.False(Tween.IsTweening("cookButton"));
        Assert.Equal(Vector3.One, button.LocalScale);
    }

    [Fact]
    public void Restart_empties_the_counts_and_the_bar_and_takes_the_start_button_and_pulse_back()
    {
        Build(4, 0.25f, 0.5f, 1f);
        rating.ItemsPlaced = 4;
        w.Seconds(0.2f);

        rating.OnRestart();
        Assert.Equal(0, rating.ItemsPlaced);
        Assert.Equal(0, rating.maxItemsCount);
        Assert.False(rating.isCookButtonOpen);
        Assert.False(Tween.IsTweening("cookButton"));
        Assert.Equal(Vector3.One, rating.cookButton.Transform.LocalScale);
        w.Seconds(0.1f);
        Assert.Equal(0f, f.bar.filled.FillAmount);
        Assert.False(f.bar.starsParticle.ActiveSelf);
        Assert.Equal([false, false, false], f.Lit);
        Assert.Equal(HudFixture.StartRest.X, StartButtonX, 1e-3f);
    }

    [Fact]
    public void Without_slots_there_is_no_rating_the_bar_shows_empty_and_the_start_button_stays_out()
    {
        // The first star is at 0, so a rating of 0 would open the button. Here 0 / 0 gives NaN,
        // which compares false with that threshold and keeps it closed.
        Build(0, 0f, 0.5f, 1f);
        rating.ItemsPlaced = 0;
        Assert.True(float.IsNaN(rating.Rating));
        Assert.False(rating.isCookButtonOpen);
        Assert.False(f.hud.ui.isStartButtonOpen);
        w.Seconds(0.1f);
        Assert.Equal(0f, f.bar.filled.FillAmount);
        Assert.False(f.bar.starsParticle.ActiveSelf);
    }
}
