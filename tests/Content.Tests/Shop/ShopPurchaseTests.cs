/*
 * Checks the shop's rules without any screen: a JSON save is written, loaded into a GameData and
 * wrapped in a ShopState, and ShopPurchase.Take is asked for an item. The Asks table covers the
 * outcomes one row at a time. A further test reads the save and its backup to show that coins and
 * item reach the disk together, and the last one checks the catalogue's prices and ids.
 */
using Hotplate.Content;
using Orvane.Scriptable;
using TestKit;

namespace Content.Tests.Shop;

/// <summary>
/// Buying and choosing against a real save file: what each ask does to the coins, the items owned and the one in use,
/// and that a purchase is one write (the backup holds the state before it, whole).
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class ShopPurchaseTests
{
    private static ShopItem Item(string id) => ShopCatalogue.Find(id)!;

    /// <summary>
    /// The file has to be written before Load reads it. The world is handed to the caller, who must
    /// dispose of it, hence the using blocks in the tests.
    /// </summary>
    private static (TestWorld, ShopState) Saved(string json)
    {
        var w = new TestWorld();
        Directory.CreateDirectory(Path.Combine(w.DataPath, "saves"));
        File.WriteAllText(Path.Combine(w.DataPath, "saves", "SAVES.json"), json);
        var data = new GameData { Name = "Game Data" };
        data.Load();
        return (w, new ShopState(data));
    }

    /// <summary>
    /// The numbers follow from the prices: walnut costs 60, so 100 leaves 40, 60 leaves 0 and 59 is
    /// refused untouched. Slate opens at level 40 and takes no coins. In the damaged row the owned
    /// list has the wrong type and the looks name unknown or unowned items; they count for nothing,
    /// and copper still sells for 180, leaving 320. Classic items never appear as owned.
    /// </summary>
    public static TheoryData<string, string, string, int, ShopOutcome, int, string, string> Asks() => new()
    {
        // what, save, item, level reached, outcome, coins after, owned after, in use after
        { "enough coins", """{ "Int|Coins": 100 }""", "counter-walnut", 5, ShopOutcome.Bought, 40, "counter-walnut", "counter-walnut" },
        { "exactly the price", """{ "Int|Coins": 60 }""", "counter-walnut", 5, ShopOutcome.Bought, 0, "counter-walnut", "counter-walnut" },
        { "one coin short", """{ "Int|Coins": 59 }""", "counter-walnut", 5, ShopOutcome.NotEnoughCoins, 59, "", "counter-classic" },
        { "no coins saved yet", "{}", "counter-walnut", 5, ShopOutcome.NotEnoughCoins, 0, "", "counter-classic" },
        { "below its level", """{ "Int|Coins": 900 }""", "counter-slate", 39, ShopOutcome.Locked, 900, "", "counter-classic" },
        { "at its level, free", """{ "Int|Coins": 900 }""", "counter-slate", 40, ShopOutcome.Chosen, 900, "", "counter-slate" },
        { "owned, back in use", """{ "Int|Coins": 5, "String|Shop Owned": "pots-teal", "String|Shop Looks": "pots-plum" }""", "pots-teal", 5,
            ShopOutcome.Chosen, 5, "pots-teal", "pots-teal" },
        { "already in use", """{ "Int|Coins": 5, "String|Shop Owned": "pots-teal", "String|Shop Looks": "pots-teal" }""", "pots-teal", 5,
            ShopOutcome.AlreadyInUse, 5, "pots-teal", "pots-teal" },
        { "the classic look back", """{ "Int|Coins": 5, "String|Shop Owned": "pots-teal", "String|Shop Looks": "pots-teal" }""", "pots-classic", 5,
            ShopOutcome.Chosen, 5, "pots-teal", "pots-classic" },
        { "a damaged list", """{ "Int|Coins": 500, "Int|Shop Owned": 3, "String|Shop Looks": "nonsense,,grills-navy" }""", "grills-copper", 5,
            ShopOutcome.Bought, 320, "grills-copper", "grills-copper" },
    };

    [Theory]
    [MemberData(nameof(Asks))]
    public void Each_ask_changes_the_coins_the_items_and_the_look_in_use_as_it_should(string what, string save, string id, int level,
        ShopOutcome outcome, int coins, string owned, string inUse)
    {
        var (w, state) = Saved(save);
        using (w)
        {
            var item = Item(id);
            // Take must run first, since the checks after it read the state it leaves; what names
            // the failing row.
            Assert.True(outcome == ShopPurchase.Take(state, item, level), what);
            Assert.Equal(coins, ShopPurchase.Coins(state.Data));
            // Sorted, so the check does not rest on the order in which items are kept.
            Assert.Equal(owned, string.Join(",", state.Bought.Order()));
            Assert.Equal(inUse, state.Chosen(item.Category).Id);
        }
    }

    [Fact]
    public void A_purchase_reaches_the_disk_in_one_write_that_a_restart_reads_back()
    {
        var (w, state) = Saved("""{ "Int|Level": 12, "Int|Coins": 400, "String|Shop Owned": "wall-sunset", "String|Shop Looks": "wall-sunset" }""");
        using (w)
        {
            Assert.Equal(ShopOutcome.Bought, ShopPurchase.Take(state, Item("grills-navy"), 12));

            var saves = Path.Combine(w.DataPath, "saves");
            // The backup is the save as it stood before the latest write. Had coins and item been
            // written one after the other, it would hold the halfway state instead of 400 coins
            // and the old list.
            var backup = File.ReadAllText(Path.Combine(saves, "SAVES.json.bak"));
            Assert.Contains("\"Int|Coins\": 400", backup);
            Assert.Contains("\"String|Shop Owned\": \"wall-sunset\"", backup);
            // A second GameData loads from disk, so nothing held in memory by the first can make
            // these checks pass.
            var again = new GameData { Name = "Again" };
            again.Load();
            var read = new ShopState(again);
            // 400 coins less navy's price of 300.
            Assert.Equal(100, ShopPurchase.Coins(again));
            Assert.Equal(["grills-navy", "wall-sunset"], read.Bought.Order());
            Assert.Equal("grills-navy", read.Chosen(ShopCategory.Grills).Id);
            // Each category keeps its own look, so choosing a grill must leave the wall as it was.
            Assert.Equal("wall-sunset", read.Chosen(ShopCategory.Wall).Id);
            Assert.Equal(12, again.GetVariable("Level").@int);
        }
    }

    // Prices a player meets every few levels at up to 30 coins a level, rising within each category; some by level instead.
    [Fact]
    public void Every_category_starts_classic_then_rises_in_price_and_some_items_come_by_level()
    {
        foreach (var category in ShopCatalogue.Categories)
        {
            var items = ShopCatalogue.In(category).ToList();
            Assert.True(items[0].IsClassic, $"{category} starts with {items[0].Id}");
            // Items without a price, such as the classic ones and those that come by level, are
            // left out of the price order.
            var prices = items.Where(i => i.Price > 0).Select(i => i.Price).ToList();
            Assert.Equal(prices.Order(), prices);
            // 30 is one level's best reward and 750 is 25 such levels, both ends allowed.
            Assert.All(prices, p => Assert.InRange(p, 30, 30 * 25));
            // An item whose shown name is just its id fails here.
            Assert.All(items, i => Assert.NotEqual(i.Id, ShopTexts.Name(i)));
        }
        Assert.InRange(ShopCatalogue.Items.Count(i => i.UnlockLevel > 0), 2, 8);
        // Items are looked up and saved by id, so two sharing one could not be told apart.
        Assert.Equal(ShopCatalogue.Items.Count, ShopCatalogue.Items.Select(i => i.Id).Distinct().Count());
    }
}
