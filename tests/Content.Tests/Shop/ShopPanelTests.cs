/*
 * Drives the shop through pointer presses in the real game scene and checks labels, material
 * colours and the save file. Game writes a save and starts a driver on it, Open presses its way to
 * a category, and Row finds an item's row there. Kitchen materials are shared beyond one world, so
 * a look left on by one test would reach the next, and Dispose puts the classic looks back.
 */
using Content.Tests.Playthrough;
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Shop;

/// <summary>
/// The shop in the real game scene, pressed through the pointer: it opens from the HUD and from the end screen,
/// shows an item on the kitchen before buying, puts the looks in use back when it closes, and buys in one step.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class ShopPanelTests : IDisposable
{
    // The kitchen's materials outlive the test's world.
    public void Dispose() => KitchenLooks.ShowClassic();

    /// <summary>
    /// The save is on disk before the driver is made, so the game starts from the level and coins
    /// it names.
    /// </summary>
    private static GameDriver Game(TestWorld w, string saves)
    {
        Directory.CreateDirectory(Path.Combine(w.DataPath, "saves"));
        File.WriteAllText(Path.Combine(w.DataPath, "saves", "SAVES.json"), saves);
        return new GameDriver(w);
    }

    private static Button ShopButton(GameDriver game) => game.Hud.Transform.Find("Shop Button")!.GetComponent<Button>()!;

    /// <summary>
    /// Steps with the Next Category button until the wanted category shows, so it has to be one
    /// that button reaches, or the loop does not end.
    /// </summary>
    private static ShopPanel Open(GameDriver game, ShopCategory category)
    {
        game.Press(ShopButton(game));
        var panel = game.Hud.shopPanel!;
        Assert.True(panel.IsOpen);
        var next = panel.Transform.Find("Card")!.Find("Next Category")!.GetComponent<Button>()!;
        while (panel.Category != category) game.Press(next);
        return panel;
    }

    /// <summary>
    /// Rows stand in catalogue order for the category now showing, so the id must belong to that
    /// category; an unknown one gives index -1 and throws.
    /// </summary>
    private static ShopRow Row(ShopPanel panel, string id) => panel.rows[ShopCatalogue.In(panel.Category).ToList().FindIndex(i => i.Id == id)];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    public void Each_row_s_price_or_lock_stands_apart_from_its_button(int width, int height)
    {
        using var w = new TestWorld();
        // Set before the game is made, so the panel is laid out for this shape from the start.
        w.World.ScreenShape = Screen.ShapeFor(width, height);
        var game = Game(w, """{ "Int|Level": 3, "Int|Coins": 20 }""");
        var panel = Open(game, ShopCategory.Counter);

        foreach (var row in panel.rows)
        {
            PixelRect tag = row.tag.RectTransform.ScreenRect, button = row.actionFace.RectTransform.ScreenRect;
            // Measured from the tag's right edge to the button's left: a tag ending at 300 needs a
            // button starting at 304 or later.
            Assert.True(button.X - tag.XMax >= 4f, $"{row.tag.Text} at {tag} runs into its button at {button}");
        }
        // At level 3 at least one counter must be locked, which ensures that the loop measured a
        // lock and not only prices.
        Assert.Contains(panel.rows, r => r.actionLabel.Text == ShopTexts.Locked);
    }

    [Fact]
    public void An_item_tapped_shows_on_the_kitchen_and_closing_puts_the_look_in_use_back()
    {
        using var w = new TestWorld();
        var game = Game(w, """{ "Int|Level": 3, "Int|Coins": 20 }""");
        var panel = Open(game, ShopCategory.Grills);

        // Pressing the row itself only previews the item; buying goes through the row's action
        // button.
        game.Press(Row(panel, "grills-copper").GetComponent<Button>()!);
        Assert.Equal(ShopCatalogue.Find("grills-copper")!.Main, KitchenMaterials.GrillBody.Color);
        Assert.True(Row(panel, "grills-copper").previewMark.ActiveSelf);
        var navy = Row(panel, "grills-navy");
        // Navy costs 300 and the save holds 20 coins, so its button is off and its price turns
        // red.
        Assert.False(navy.action.Interactable);
        Assert.Equal(ShopTexts.NotEnoughCoins, navy.actionLabel.Text);
        Assert.Equal(Palette.HudRed, navy.tag.Color);

        game.Press(panel.Transform.Find("Card")!.Find("Done Button")!.GetComponent<Button>()!);
        Assert.False(panel.IsOpen);
        Assert.Equal(Palette.GrillBody, KitchenMaterials.GrillBody.Color);
        // Previewing and closing must leave no shop entry in the save.
        Assert.DoesNotContain("Shop", File.ReadAllText(game.SavesPath));
    }

    [Fact]
    public void Buying_takes_the_coins_shows_them_on_the_counter_and_dresses_the_next_level_too()
    {
        using var w = new TestWorld();
        var game = Game(w, """{ "Int|Level": 3, "Int|Coins": 200 }""");
        var panel = Open(game, ShopCategory.Pots);
        var teal = Row(panel, "pots-teal");
        Assert.Equal(ShopTexts.Buy, teal.actionLabel.Text);
        Assert.Equal("150", teal.tag.Text);

        game.Press(teal.action);
        // 200 coins less the price of 150 leaves 50, and the HUD and the panel must both show it
        // without being reopened.
        Assert.Equal("50", game.Hud.coinLabel.Text);
        Assert.Equal("50", panel.balanceLabel.Text);
        Assert.Equal(ShopTexts.InUse, teal.actionLabel.Text);
        Assert.Equal(ShopTexts.Owned, teal.tag.Text);
        // Read straight after the press, so the purchase has to be saved at once and not when the
        // panel closes.
        Assert.Contains("\"String|Shop Owned\": \"pots-teal\"", File.ReadAllText(game.SavesPath));

        w.Tap(new System.Numerics.Vector2(540f, 1400f)); // the dim above the card takes no press
        Assert.True(panel.IsOpen);
        panel.Close();
        // The restart comes after the panel has closed, so a teal pot here is the look in use and
        // not a leftover preview.
        Orvane.Managers.MainManager.Instance.RestartGame();
        w.Frames(3);
        Assert.Equal(ShopCatalogue.Find("pots-teal")!.Main, KitchenMaterials.PotBody.Color);
    }

    [Fact]
    public void The_end_screen_opens_the_shop_over_itself()
    {
        using var w = new TestWorld();
        var game = Game(w, """{ "Int|Coins": 70 }""");
        var grill = game.PlaceOnFirstGrill();
        // Four pieces fill the first level's grill, which is what lets this level cook.
        game.DragOverCells(grill, 4);
        w.Seconds(0.2f);
        game.Press(game.Hud.cookButton);
        w.Until(() => game.Hud.endScreen.ActiveSelf, what: "the end screen");

        // Looked up beside the end title, because the HUD has a button of the same name.
        game.Press(game.Hud.endTitle.Transform.Parent!.Find("Shop Button")!.GetComponent<Button>()!);
        var panel = game.Hud.shopPanel!;
        Assert.True(panel.IsOpen);
        Assert.Same(panel.GetComponent<Modal>(), w.World.Modals.Top);
        // Cancelling must close the shop alone: the end screen under it is still there to go on
        // from.
        panel.GetComponent<Modal>()!.Cancel();
        Assert.False(panel.IsOpen);
        Assert.True(game.Hud.endScreen.ActiveSelf);
    }

    // A save from before the shop: the kitchen looks as it always did and nothing about the shop is written.
    [Fact]
    public void An_older_save_plays_with_the_classic_looks()
    {
        using var w = new TestWorld();
        var game = Game(w, """{ "Int|Level": 12, "Int|Coins": 300 }""");
        game.Start();

        Assert.Equal("Level 12", game.Hud.levelLabel.Text);
        Assert.Equal("300", game.Hud.coinLabel.Text);
        // These materials keep their colour between worlds, so each one is compared with its
        // classic colour.
        foreach (var (material, color) in new[] { (KitchenMaterials.GrillBody, Palette.GrillBody), (KitchenMaterials.PotBody, Palette.PotBody),
                     (KitchenMaterials.Plate, Palette.Plate), (KitchenMaterials.Counter, Color.White), (KitchenMaterials.Wall, Color.White) })
            Assert.Equal(color, material.Color);
        // Playing on an older save must not add shop entries to it.
        Assert.DoesNotContain("Shop", File.ReadAllText(game.SavesPath));
    }
}
