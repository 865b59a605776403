using Orvane.Scriptable;

namespace Hotplate.Content;

/// <summary>
/// What the player owns and has chosen, kept in the save file beside the level and the coins: "Shop Owned" lists the
/// items bought, "Shop Looks" the item in use in each category, both as ids joined by commas. A save without them
/// (an older one) owns only the classic looks and uses them; an id the catalogue does not know is passed over.
/// </summary>
public sealed class ShopState(GameData data)
{
    public const string OwnedName = "Shop Owned";
    public const string LooksName = "Shop Looks";

    public GameData Data { get; } = data;

    public IReadOnlySet<string> Bought => Ids(OwnedName).ToHashSet();

    /// <summary>Whether the item is the player's: classic, unlocked by the level reached, or bought.</summary>
    public bool Owns(ShopItem item, int levelReached) =>
        item.IsClassic || (item.UnlockLevel > 0 && levelReached >= item.UnlockLevel) || Bought.Contains(item.Id);

    /// <summary>The item in use in <paramref name="category"/>; the classic one unless another was chosen.</summary>
    public ShopItem Chosen(ShopCategory category) =>
        Ids(LooksName).Select(ShopCatalogue.Find).FirstOrDefault(i => i?.Category == category) ?? ShopCatalogue.Classic(category);

    /// <summary>The item in use in every category.</summary>
    public IReadOnlyList<ShopItem> Looks => ShopCatalogue.Categories.Select(Chosen).ToList();

    /// <summary>Writes <paramref name="ids"/> as the bought items (a write of the save list, or part of one held together).</summary>
    internal void SetBought(IEnumerable<string> ids) => Set(OwnedName, string.Join(",", ids));

    /// <summary>Makes <paramref name="item"/> the one in use in its category (a write, or part of one held together).</summary>
    internal void Choose(ShopItem item) =>
        Set(LooksName, string.Join(",", Looks.Select(i => i.Category == item.Category ? item : i).Where(i => !i.IsClassic).Select(i => i.Id)));

    private IEnumerable<string> Ids(string name) =>
        Data.HasKey(name) && Data.GetVariable(name) is { type: TVariable.VariableType.String, @string: { } text }
            ? text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            : [];

    // A record of another kind under the name (a damaged save) gives way to a text one.
    private void Set(string name, string value)
    {
        if (Data.HasKey(name) && Data.GetVariable(name).type == TVariable.VariableType.String)
        {
            Data.SetSave(name, value);
            return;
        }
        GameData.WriteTogether(() =>
        {
            if (Data.HasKey(name)) Data.RemoveSaveValue(Data.GetVariable(name));
            Data.AddSaveValue(new TVariable(name, TVariable.VariableType.String, value));
        });
    }
}
