using Hearth;
using Orvane.Managers;

namespace Hotplate.Content;

/// <summary>
/// The shop: a modal card over the lower half of the screen, so the kitchen above shows every item tapped, one
/// category at a time. Each row has a price tag (the coins, red while they are out of reach), the level that unlocks
/// it, or "Owned"; its button buys, puts in use, says "In use", or reads "Not enough coins" and takes no press. Done
/// (Enter, Esc) closes it and the kitchen shows the looks in use again. Coins landing while it shows count at once.
/// </summary>
public sealed class ShopPanel : Component
{
    public KitchenLooks looks = null!;
    public TextLabel categoryLabel = null!;
    public TextLabel balanceLabel = null!;
    public ShopRow[] rows = [];
    [NotCopied] private int category;
    [NotCopied] private ShopItem? previewed;
    [NotCopied] private Action<int>? coinsLanded;

    public bool IsOpen => GameObject.ActiveSelf;

    public ShopCategory Category => ShopCatalogue.Categories[category];

    /// <summary>The item shown on the kitchen for a look before buying, or none.</summary>
    public ShopItem? Previewed => previewed;

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    public void NextCategory() => Turn(1);

    public void PreviousCategory() => Turn(-1);

    /// <summary>Shows row <paramref name="row"/>'s item on the kitchen.</summary>
    public void Preview(int row)
    {
        if (Item(row) is not { } item) return;
        previewed = item;
        looks.Preview(item);
        Refresh();
    }

    /// <summary>The row's button: buys the item or puts it in use.</summary>
    public ShopOutcome? Act(int row)
    {
        if (Item(row) is not { } item) return null;
        var outcome = ShopPurchase.Take(looks.State, item, LevelReached);
        if (outcome == ShopOutcome.Bought && CurrencyManager.Instance.Exists()) CurrencyManager.Instance.UpdateText();
        if (outcome is ShopOutcome.Bought or ShopOutcome.Chosen)
        {
            previewed = null;
            looks.ShowChosen();
        }
        Refresh();
        return outcome;
    }

    protected override void OnEnable()
    {
        coinsLanded ??= _ => Refresh();
        GameSignals.Current.CoinsAwarded += coinsLanded;
        previewed = null;
        Refresh();
    }

    protected override void OnDisable()
    {
        GameSignals.Current.CoinsAwarded -= coinsLanded;
        if (previewed is not null && looks.Exists()) looks.ShowChosen();
        previewed = null;
    }

    private static int LevelReached => LevelManager.Instance.Exists() ? LevelManager.Instance.LevelIndex : 1;

    private ShopItem? Item(int row) => ShopCatalogue.In(Category).ElementAtOrDefault(row);

    private void Turn(int by)
    {
        var count = ShopCatalogue.Categories.Count;
        category = ((category + by) % count + count) % count;
        if (previewed is not null) looks.ShowChosen();
        previewed = null;
        Refresh();
    }

    // A tint is shown on the colour it tints.
    private static Color Swatch(ShopItem item) => item.Category switch
    {
        ShopCategory.Counter => Tinted(Palette.Counter, item.Main),
        ShopCategory.Wall => Tinted(Palette.Wall, item.Main),
        _ => item.Main,
    };

    private static Color Tinted(Color c, Color tint) => new(c.R * tint.R, c.G * tint.G, c.B * tint.B);

    private void Refresh()
    {
        var state = looks.State;
        var coins = ShopPurchase.Coins(state.Data);
        var level = LevelReached;
        categoryLabel.Text = ShopTexts.Category(Category);
        balanceLabel.Text = ShopTexts.Price(coins);
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            var item = Item(i);
            row.GameObject.SetActive(item is not null);
            if (item is null) continue;
            var owned = state.Owns(item, level);
            var inUse = state.Chosen(item.Category) == item;
            var shortOf = !owned && item.UnlockLevel == 0 && coins < item.Price;
            row.swatch.Color = Swatch(item);
            row.itemName.Text = ShopTexts.Name(item);
            row.ShowCoin(!owned && item.UnlockLevel == 0);
            row.tag.Text = owned ? ShopTexts.Owned : item.UnlockLevel > 0 ? ShopTexts.ReachLevel(item.UnlockLevel) : ShopTexts.Price(item.Price);
            row.tag.Color = shortOf ? Palette.HudRed : Palette.HudText;
            row.tag.FontSize = !owned && item.UnlockLevel > 0 ? 34f : 40f;
            row.actionLabel.Text = inUse ? ShopTexts.InUse : owned ? ShopTexts.Use : item.UnlockLevel > 0 ? ShopTexts.Locked : shortOf ? ShopTexts.NotEnoughCoins : ShopTexts.Buy;
            row.actionLabel.FontSize = shortOf ? 32f : 46f;
            row.action.Interactable = !inUse && (owned || (item.UnlockLevel == 0 && !shortOf));
            row.actionFace.Color = inUse ? Palette.HudSwitchOff : row.action.Interactable ? (owned ? Palette.HudBlue : Palette.HudGreen) : Palette.HudSwitchOff;
            row.previewMark.SetActive(previewed == item);
        }
    }
}
