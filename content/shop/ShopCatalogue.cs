/*
 * Holds the shop's stock as one fixed list, which the lookups filter by category or id. The shop
 * panel pages through the categories by index and puts a category's nth item in its nth row, so
 * list order is screen order. KitchenLooks uses each category's classic item to reset the shared
 * materials.
 */
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Everything the shop sells, category by category, the classic look first. A won level pays up to 30 coins, so the
/// first prices come within two or three levels and the dearest within a few dozen; four items come free instead at
/// level 20, 40, 60 and 80.
/// </summary>
public static class ShopCatalogue
{
    /// <summary>
    /// Price comes before unlock level, and no item sets both: 60, 0 costs 60 coins, while 0, 40 is
    /// free from level 40. The panel has four rows, so a fifth item in a category would not show.
    /// </summary>
    public static readonly IReadOnlyList<ShopItem> Items =
    [
        new("counter-classic", ShopCategory.Counter, 0, 0, Color.White, Palette.Floor),
        new("counter-walnut", ShopCategory.Counter, 60, 0, new Color(0.72f, 0.56f, 0.48f), Color.FromHex("#E9D8BC")),
        new("counter-cherry", ShopCategory.Counter, 150, 0, new Color(0.96f, 0.7f, 0.6f), Color.FromHex("#F5CBC6")),
        new("counter-slate", ShopCategory.Counter, 0, 40, new Color(0.62f, 0.67f, 0.74f), Color.FromHex("#C7D5E8")),

        new("wall-classic", ShopCategory.Wall, 0, 0, Color.White, Palette.Wall),
        new("wall-sunset", ShopCategory.Wall, 90, 0, new Color(1f, 0.78f, 0.68f), Color.FromHex("#F7C2A8")),
        new("wall-night", ShopCategory.Wall, 250, 0, new Color(0.58f, 0.62f, 0.9f), Color.FromHex("#8F9BD6")),
        new("wall-lemon", ShopCategory.Wall, 0, 20, new Color(1f, 0.98f, 0.72f), Color.FromHex("#F5F0B0")),

        new("plates-classic", ShopCategory.Plates, 0, 0, Palette.Plate, Palette.PlateRim),
        new("plates-sunny", ShopCategory.Plates, 120, 0, Color.FromHex("#FFF4D2"), Color.FromHex("#FFC45C")),
        new("plates-rose", ShopCategory.Plates, 200, 0, Color.FromHex("#FFEFF3"), Color.FromHex("#F29BB2")),
        new("plates-jade", ShopCategory.Plates, 0, 60, Color.FromHex("#EEFFF5"), Color.FromHex("#72CFA0")),

        new("grills-classic", ShopCategory.Grills, 0, 0, Palette.GrillBody, Palette.GrillBody),
        new("grills-copper", ShopCategory.Grills, 180, 0, Color.FromHex("#B86B3C"), Color.FromHex("#B86B3C")),
        new("grills-navy", ShopCategory.Grills, 300, 0, Color.FromHex("#2E4A7D"), Color.FromHex("#2E4A7D")),
        new("grills-chrome", ShopCategory.Grills, 0, 80, Color.FromHex("#9AA3AE"), Color.FromHex("#9AA3AE")),

        new("pots-classic", ShopCategory.Pots, 0, 0, Palette.PotBody, Palette.PotRim),
        new("pots-teal", ShopCategory.Pots, 150, 0, Color.FromHex("#2FA4A0"), Palette.PotRim),
        new("pots-sunflower", ShopCategory.Pots, 280, 0, Color.FromHex("#F2B632"), Color.FromHex("#FFF6E0")),
        new("pots-plum", ShopCategory.Pots, 400, 0, Color.FromHex("#8E4D8C"), Color.FromHex("#F3E6F2")),

        new("music-classic", ShopCategory.Music, 0, 0, Palette.HudAccent, Palette.HudAccent, MusicPiece: 0),
        new("music-second", ShopCategory.Music, 450, 0, Palette.HudBlue, Palette.HudBlue, MusicPiece: 1),
        new("music-third", ShopCategory.Music, 700, 0, Palette.HudGreen, Palette.HudGreen, MusicPiece: 2),
    ];

    /// <summary>
    /// Values come in ascending enum order, so reordering ShopCategory reorders the shop's pages. A
    /// value without items makes Classic throw.
    /// </summary>
    public static IReadOnlyList<ShopCategory> Categories { get; } = Enum.GetValues<ShopCategory>();

    /// <summary>
    /// Filters afresh on each enumeration and keeps list order; a category without items gives an
    /// empty sequence.
    /// </summary>
    public static IEnumerable<ShopItem> In(ShopCategory category) => Items.Where(i => i.Category == category);

    /// <summary>
    /// Goes by position, not by IsClassic: an item placed above the classic one would become the
    /// look the kitchen resets to.
    /// </summary>
    public static ShopItem Classic(ShopCategory category) => Items.First(i => i.Category == category);

    /// <summary>
    /// Ids must match in case too; an unknown id gives null.
    /// </summary>
    public static ShopItem? Find(string id) => Items.FirstOrDefault(i => i.Id == id);
}
