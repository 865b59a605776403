using System.Globalization;

namespace Hotplate.Content;

/// <summary>Every word the shop shows a player, in one place for translating.</summary>
public static class ShopTexts
{
    public const string Title = "Shop";
    public const string Open = "Shop";
    public const string Done = "Done";
    public const string Buy = "Buy";
    public const string Use = "Use";
    public const string InUse = "In use";
    public const string Owned = "Owned";
    public const string NotEnoughCoins = "Not enough coins";
    public const string Locked = "Locked";

    public static string ReachLevel(int level) => "Level " + level.ToString(CultureInfo.InvariantCulture);

    public static string Price(int coins) => coins.ToString(CultureInfo.InvariantCulture);

    public static string Category(ShopCategory category) => category switch
    {
        ShopCategory.Counter => "Counter and floor",
        ShopCategory.Wall => "Wall tiles",
        ShopCategory.Plates => "Plates",
        ShopCategory.Grills => "Grills",
        ShopCategory.Pots => "Pots",
        _ => "Music",
    };

    private static readonly Dictionary<string, string> names = new()
    {
        ["counter-classic"] = "Honey wood",
        ["counter-walnut"] = "Walnut",
        ["counter-cherry"] = "Cherry",
        ["counter-slate"] = "Slate",
        ["wall-classic"] = "Mint",
        ["wall-sunset"] = "Sunset",
        ["wall-night"] = "Starry night",
        ["wall-lemon"] = "Lemon",
        ["plates-classic"] = "White",
        ["plates-sunny"] = "Sunny",
        ["plates-rose"] = "Rose",
        ["plates-jade"] = "Jade",
        ["grills-classic"] = "Charcoal",
        ["grills-copper"] = "Copper",
        ["grills-navy"] = "Navy",
        ["grills-chrome"] = "Chrome",
        ["pots-classic"] = "Tomato",
        ["pots-teal"] = "Teal",
        ["pots-sunflower"] = "Sunflower",
        ["pots-plum"] = "Plum",
        ["music-classic"] = "Kitchen tune",
        ["music-second"] = "Market day",
        ["music-third"] = "Night shift",
    };

    public static string Name(ShopItem item) => names.GetValueOrDefault(item.Id, item.Id);
}
