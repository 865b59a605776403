/*
 * Plays a round in the test kitchen and checks the coins paid at its end. The constructor builds
 * the kitchen, hangs a coin counter on its HUD canvas and adds the award component to the
 * counter's object. PlaceSausagesAndCook then plays up to the moment the game leaves the Play
 * state, and the tests read the balance and the flying coin from the counter.
 */
using System.Numerics;
using Game.Tests.Playthrough;
using Hearth;
using TestKit;

namespace Game.Tests.Currency;

/// <summary>The coin award played through the test kitchen, whose star bar lights its stars at 0.15, 0.5 and 1.</summary>
[Collection(WorldCollection.Name)]
public sealed class WinCoinAwardTests : IDisposable
{
    private readonly TestWorld w = new();
    private readonly TestKitchen k;
    private readonly CoinCounter counter;

    public WinCoinAwardTests()
    {
        // The kitchen comes first because the counter shares its game data and its canvas.
        k = TestKitchen.Build(w);
        counter = CoinCounter.Build(k.Flow.GameData, k.Hud.Canvas.Transform);
        counter.manager.GameObject.AddComponent<WinCoinAward>();
        w.Frames();
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// The optional action runs after the pieces are placed and before cooking starts, so a test
    /// can alter the station without disturbing the placing.
    /// </summary>
    private void PlaceSausagesAndCook(int pieces, Action? beforeCooking = null)
    {
        k.Play();
        k.Focus(k.Grill);
        k.Pick(k.SausageTray);
        // Pieces go down 0.8 apart from -2.5, so three of them land at -2.5, -1.7 and -0.9.
        for (var i = 0; i < pieces; i++) k.Hold(k.GrillPoint(-2.5f + 0.8f * i), frames: 3);
        Assert.Equal(pieces, k.Grill.items.Count);
        beforeCooking?.Invoke();
        w.Seconds(0.2f);
        k.Press(k.Hud.CookButton);
        // Returns as soon as the state changes, while the coin is still close to its starting
        // point.
        w.Until(() => k.Flow.GameData.gameState != Orvane.Scriptable.TemplateState.Play, maxFrames: 400, what: "the end of cooking");
    }

    [Fact]
    public void A_win_pays_ten_coins_per_lit_star_flown_from_the_station_in_view()
    {
        // Three of six pieces: a rating of 0.5 wins and lights two stars.
        PlaceSausagesAndCook(3);
        Assert.Equal(20, counter.manager.Currency);
        Assert.Equal(["Coins"], counter.Flying);
        var coin = counter.manager.Transform.GetChild(counter.manager.Transform.ChildCount - 1);
        var grillOnScreen = k.ScreenPoint(k.Grill.Transform.Position);
        Assert.InRange(Vector2.Distance(grillOnScreen, new Vector2(coin.Position.X, coin.Position.Y)), 0f, 40f);

        w.Seconds(0.6f);
        Assert.Equal("20", counter.number.Text);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void The_coins_start_from_the_middle_of_the_station_collider_not_from_its_origin()
    {
        // The shipped grills stand at a corner of their grid, with the collider across the grid.
        var box = k.Grill.GetComponent<BoxCollider>()!;
        PlaceSausagesAndCook(3, () => box.Center = new Vector3(1.5f, 0f, 0.5f));
        var coin = counter.manager.Transform.GetChild(counter.manager.Transform.ChildCount - 1);
        var middle = k.ScreenPoint(k.Grill.Transform.TransformPoint(box.Center));
        Assert.InRange(Vector2.Distance(middle, new Vector2(coin.Position.X, coin.Position.Y)), 0f, 5f);
    }

    [Fact]
    public void A_loss_pays_nothing()
    {
        // One of six pieces rates about 0.17, which is enough for the star at 0.15. The loss alone
        // must hold back those ten coins.
        PlaceSausagesAndCook(1);
        Assert.Equal(0, counter.manager.Currency);
        Assert.Empty(counter.Flying);
    }

    [Theory]
    [InlineData(0.5f, 2)]
    [InlineData(0.49f, 1)]
    [InlineData(1f, 3)]
    [InlineData(0.1f, 0)]
    public void Stars_at_or_below_the_rating_are_lit(float rating, int lit) =>
        Assert.Equal(lit, WinCoinAward.LitStars(rating, [0.15f, 0.5f, 1f]));
}
