/*
 * Gives the shop its wording by key: fixed texts are Phrase fields, while the methods look theirs
 * up in Words.Current at each call, so a string kept from an earlier call doesn't follow a later
 * change of Words.Current.
 */
namespace Hotplate.Content;

/// <summary>Every word the shop shows a player.</summary>
public static class ShopTexts
{
    public static readonly Phrase Title = new("shop.title");
    public static readonly Phrase Open = new("shop.open");
    public static readonly Phrase Done = new("shop.done");
    public static readonly Phrase Buy = new("shop.buy");
    public static readonly Phrase Use = new("shop.use");
    public static readonly Phrase InUse = new("shop.in_use");
    public static readonly Phrase Owned = new("shop.owned");
    public static readonly Phrase NotEnoughCoins = new("shop.not_enough_coins");
    public static readonly Phrase Locked = new("shop.locked");

    public static string ReachLevel(int level) => Words.Current.Format("shop.reach_level", level);

    public static string Price(int coins) => Words.Current.Number(coins);

    /// <summary>
    /// The switch binds tighter than the plus, so Wall gives "shop.category.wall"; a category
    /// without its own arm is shown as music.
    /// </summary>
    public static string Category(ShopCategory category) => Words.Current.Get("shop.category." + category switch
    {
        ShopCategory.Counter => "counter",
        ShopCategory.Wall => "wall",
        ShopCategory.Plates => "plates",
        ShopCategory.Grills => "grills",
        ShopCategory.Pots => "pots",
        _ => "music",
    });

    /// <summary>The item's name for the player; an item without one in the tables reads as its id.</summary>
    public static string Name(ShopItem item)
    {
        var key = "shop.item." + item.Id;
        var name = Words.Current.Get(key);
        // Getting the key itself back counts as no entry, which keeps a raw "shop.item." key off
        // the screen.
        return name == key ? item.Id : name;
    }
}
