/*
 * Checks how the coin balance is loaded, saved, capped and shown, and how an award flies to the
 * icon as a coin. Build puts the saved records into the game data, then makes a scene with a main
 * camera and a coin counter. The tests change the balance through the manager and compare three
 * places: the records in memory, the save file on disk and the number on screen. Saving is
 * immediate, while the number waits for the coin to arrive.
 */
using System.Numerics;
using Hearth;
using Orvane.Scriptable;
using TestKit;

namespace Game.Tests.Currency;

[Collection(WorldCollection.Name)]
public sealed class CurrencyManagerTests : IDisposable
{
    private static readonly Vector3 AwardAt = new(1f, 0f, 2f);

    private readonly TestWorld w = new();
    private readonly GameData gameData = new() { Name = "Game Data" };
    private Camera mainCamera = null!;
    private CoinCounter counter = null!;

    public void Dispose() => w.Dispose();

    /// <summary>
    /// The records must be in the game data before the scene is built, because the counter shows
    /// the stored balance from the start. Without arguments it stands for a fresh install.
    /// </summary>
    private void Build(params TVariable[] saved)
    {
        gameData.saves.AddRange(saved);
        w.Build(_ =>
        {
            var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            cam.Transform.Position = new Vector3(0f, 8f, 8f);
            cam.Transform.Rotation = Euler.ToRotation(45f, 180f, 0f);
            mainCamera = cam.AddComponent<Camera>();
            counter = CoinCounter.Build(gameData);
        });
        w.Frames();
    }

    /// <summary>
    /// Reads the file anew on each access and throws if it is missing, so a passing check means the
    /// balance has really been written to disk.
    /// </summary>
    private string SaveFile => File.ReadAllText(Path.Combine(w.DataPath, "saves", GameData.saveName + ".json"));

    [Fact]
    public void A_fresh_install_shows_0_and_saves_the_balance_with_0()
    {
        Build();
        Assert.Equal("0", counter.number.Text);
        Assert.Equal([new TVariable(CoinCounter.SaveKey, TVariable.VariableType.Int, 0)], gameData.saves);
        // The key in the file joins the variable's type and its name with a bar.
        Assert.Contains("\"Int|Coins\"", SaveFile);
        Assert.Same(mainCamera, counter.manager.mainCam);
    }

    [Theory]
    [InlineData(25, "25")]
    [InlineData(-3, "-3")]
    public void A_saved_balance_is_shown_and_kept(int balance, string shown)
    {
        Build(new TVariable(CoinCounter.SaveKey, TVariable.VariableType.Int, balance));
        Assert.Equal(shown, counter.number.Text);
        Assert.Equal(balance, counter.manager.Currency);
        // The stored record is reused: loading must not add a second one under the same key.
        Assert.Single(gameData.saves);
    }

    [Fact]
    public void Setting_the_balance_replaces_the_saved_record_in_place()
    {
        // The unrelated record in front shows that neither its value nor the order of the list
        // changes.
        Build(new TVariable("Level", TVariable.VariableType.Int, 4), new TVariable(CoinCounter.SaveKey, TVariable.VariableType.Int, 5));
        counter.manager.Currency = 40;
        Assert.Equal(
            [new TVariable("Level", TVariable.VariableType.Int, 4), new TVariable(CoinCounter.SaveKey, TVariable.VariableType.Int, 40)],
            gameData.saves);
        Assert.Contains("40", SaveFile);
    }

    [Fact]
    public void A_balance_authored_as_another_kind_cannot_be_read_as_coins()
    {
        // Build stands outside the assertion, so the scene has to come up without throwing to the
        // test. Reading the balance is what fails, as a float is not converted to int.
        Build(new TVariable(CoinCounter.SaveKey, TVariable.VariableType.Float, 2f));
        Assert.Throws<InvalidCastException>(() => counter.manager.Currency);
    }

    /// <summary>
    /// One coin flies as the single template, and 2 or more as the other one, whatever the amount.
    /// </summary>
    [Theory]
    [InlineData(1, "Coin")]
    [InlineData(2, "Coins")]
    [InlineData(30, "Coins")]
    public void An_award_is_saved_at_once_and_shown_when_its_coin_reaches_the_icon(int amount, string coin)
    {
        Build(new TVariable(CoinCounter.SaveKey, TVariable.VariableType.Int, 7));
        counter.manager.SendMoney(AwardAt, amount);

        // No time has passed since the award, so the balance is already stored while the coin is
        // still at its start.
        Assert.Equal(7 + amount, (int)gameData.GetValueOf(CoinCounter.SaveKey)!);
        Assert.Contains($"{7 + amount}", SaveFile);
        Assert.Equal([coin], counter.Flying);
        // The flying coin was added after the icon and the number, which makes it the last child.
        var flight = counter.manager.Transform.GetChild(counter.manager.Transform.ChildCount - 1);
        var start = mainCamera.WorldToScreenPoint(AwardAt);
        Assert.InRange(Vector3.Distance(start, flight.Position), 0f, 1e-3f);

        // The flight takes about half a second: at 0.45 the old number still stands, at 0.55 the
        // new one does.
        w.Seconds(0.45f);
        Assert.Equal("7", counter.number.Text);
        w.Seconds(0.1f);
        Assert.Equal($"{7 + amount}", counter.number.Text);
        Assert.True(Tween.IsTweening(counter.icon.Transform));
        w.Frames(2);
        Assert.Empty(counter.Flying);
        w.Seconds(0.1f);
        // Exact equality: the icon's punch must end on its real scale, with nothing left over.
        Assert.Equal(Vector3.One, counter.icon.Transform.LocalScale);
    }

    [Fact]
    public void An_award_past_the_limit_stops_the_balance_there_with_one_warning()
    {
        // Adding 30 passes the int limit by 25. Plain int addition would wrap to a negative
        // balance, so the sum has to stop at 2147483647.
        Build(new TVariable(CoinCounter.SaveKey, TVariable.VariableType.Int, int.MaxValue - 5));
        counter.manager.SendMoney(AwardAt, 30);
        Assert.Equal(int.MaxValue, counter.manager.Currency);
        Assert.Contains("2147483647", SaveFile);
        Assert.Contains("coin balance", Assert.Single(w.Warnings));
    }

    [Fact]
    public void Two_flights_in_a_row_each_show_the_balance_on_arrival_and_the_icon_ends_at_its_size()
    {
        Build();
        counter.manager.SendMoney(AwardAt, 10);
        // The gap of 0.05 seconds is shorter than the icon's punch, so the second coin arrives
        // while the icon is still moving.
        w.Seconds(0.05f);
        counter.manager.SendMoney(AwardAt + Vector3.UnitX, 20);
        Assert.Equal(["Coins", "Coins"], counter.Flying);
        Assert.Equal(30, counter.manager.Currency);

        w.Until(() => counter.number.Text != "0", what: "the first arrival");
        // The balance was saved before either coin flew, so the first arrival already shows both awards.
        Assert.Equal("30", counter.number.Text);
        w.Frames(2);
        Assert.NotEqual(Vector3.One, counter.icon.Transform.LocalScale);

        // The second arrival lands mid-punch; it completes the first so its own punch swings about the icon's real size.
        w.Seconds(0.05f);
        Assert.Empty(counter.Flying);
        w.Seconds(0.15f);
        Assert.Equal(Vector3.One, counter.icon.Transform.LocalScale);
        Assert.False(Tween.IsTweening(counter.icon.Transform));
        Assert.Equal("30", counter.number.Text);
    }
}
