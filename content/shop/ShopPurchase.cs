using Orvane.Scriptable;

namespace Hotplate.Content;

/// <summary>What came of asking the shop for an item.</summary>
public enum ShopOutcome { Bought, Chosen, AlreadyInUse, NotEnoughCoins, Locked }

/// <summary>
/// Buying and choosing: a purchase takes the price from the coin balance, adds the item to what the player owns and
/// puts it in use, all in one write of the save file, so a crash at any moment leaves the old balance without the item
/// or the new balance with it. Choosing an item already owned writes only the choice.
/// </summary>
public static class ShopPurchase
{
    public static ShopOutcome Take(ShopState state, ShopItem item, int levelReached)
    {
        if (state.Chosen(item.Category) == item) return ShopOutcome.AlreadyInUse;
        if (state.Owns(item, levelReached))
        {
            state.Choose(item);
            return ShopOutcome.Chosen;
        }
        if (item.UnlockLevel > 0) return ShopOutcome.Locked;
        var coins = Coins(state.Data);
        if (coins < item.Price) return ShopOutcome.NotEnoughCoins;
        GameData.WriteTogether(() =>
        {
            state.Data.SetSave(CoinCounterBuilder.SaveName, coins - item.Price);
            state.SetBought(state.Bought.Append(item.Id));
            state.Choose(item);
        });
        return ShopOutcome.Bought;
    }

    /// <summary>The saved coin balance; none saved yet is none to spend.</summary>
    public static int Coins(GameData data) =>
        data.HasKey(CoinCounterBuilder.SaveName) && data.GetVariable(CoinCounterBuilder.SaveName) is { type: TVariable.VariableType.Int, @int: var coins } ? coins : 0;
}
