using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;

namespace Hotplate.Content;

/// <summary>
/// Dresses the kitchen in the looks the player has chosen in the shop: the counter and floor, the wall, the plates,
/// grills and pots, and the music pieces the rounds play in turn (those owned, the one in use first). Every level's kitchen is dressed as it loads; the shop shows an item on the
/// real kitchen for a preview and puts the chosen looks back after. The kitchen's shared materials go back to the
/// classic look when the scene goes.
/// </summary>
public sealed class KitchenLooks : Component, ILoadComplete
{
    public GameData gameData = null!;

    public ShopState State => new(gameData);

    // The rounds play the pieces the player has in turn, the one in use (or previewed) first.
    private int[] Pieces(ShopItem first)
    {
        var state = State;
        var owned = ShopCatalogue.In(ShopCategory.Music).Where(i => i == first || state.Owns(i, levelReached: 0)).Select(i => i.MusicPiece).ToList();
        var at = owned.IndexOf(first.MusicPiece);
        return owned.Skip(at).Concat(owned.Take(at)).ToArray();
    }

    public void OnLoadComplete(TVariable variable) => ShowChosen();

    /// <summary>Shows the chosen looks with <paramref name="item"/> in place of its category's.</summary>
    public void Preview(ShopItem item) => Show(State.Looks.Select(i => i.Category == item.Category ? item : i));

    public void ShowChosen() => Show(State.Looks);

    // The kitchen's materials are shared by every world of the process: each game scene starts from the classic look.
    protected override void OnEnable() => ShowClassic();

    protected override void OnDisable() => ShowClassic();

    /// <summary>Puts the kitchen's shared materials back to the classic look.</summary>
    public static void ShowClassic()
    {
        foreach (var item in ShopCatalogue.Categories.Select(ShopCatalogue.Classic)) Dress(item);
    }

    private void Show(IEnumerable<ShopItem> looks)
    {
        foreach (var item in looks)
        {
            Dress(item);
            if (item.Category == ShopCategory.Plates) Trays(item);
            if (item.Category == ShopCategory.Music && FindAnyOfType<MusicPlayer>() is { } music) music.pieces = Pieces(item);
        }
    }

    // The shared materials every kitchen is built with.
    private static void Dress(ShopItem item)
    {
        switch (item.Category)
        {
            case ShopCategory.Counter:
                KitchenMaterials.Counter.Color = item.Main;
                KitchenMaterials.Floor.Color = item.Second;
                break;
            case ShopCategory.Wall:
                KitchenMaterials.Wall.Color = item.Main;
                break;
            case ShopCategory.Plates:
                KitchenMaterials.Plate.Color = item.Main;
                KitchenMaterials.PlateRim.Color = item.Second;
                break;
            case ShopCategory.Grills:
                KitchenMaterials.GrillBody.Color = item.Main;
                break;
            case ShopCategory.Pots:
                KitchenMaterials.PotBody.Color = item.Main;
                KitchenMaterials.PotRim.Color = item.Second;
                break;
        }
    }

    // Each tray's plate has its own material, tinted while the tray is picked; a picked plate keeps its tint.
    private static void Trays(ShopItem item)
    {
        foreach (var tray in FindAllOfType<Selectable>())
        {
            var picked = tray.plate.sharedMaterial is { } plate && plate.Color == tray.selectedColor;
            tray.unselectedColor = item.Main;
            if (!picked && tray.plate.sharedMaterial is { } own) own.Color = item.Main;
        }
    }
}
