namespace Hotplate.Content;

/// <summary>The one-line hints for each new thing in a kitchen.</summary>
public static class HintText
{
    public static readonly Phrase Pot = new("hint.pot");
    public static readonly Phrase TwoKinds = new("hint.two_kinds");
    public static readonly Phrase Noodles = new("hint.noodles");
    public static readonly Phrase Lid = new("hint.lid");
    public static readonly Phrase Shelf = new("hint.shelf");
    /// <summary>The pot's hint while the player uses keys or a pad; {0} is the key or button that presses.</summary>
    public static readonly Phrase PotButtons = new("hint.pot_buttons");
    /// <summary>The shelf's hint while the player uses keys or a pad; {0} and {1} step to the previous and next tray.</summary>
    public static readonly Phrase ShelfButtons = new("hint.shelf_buttons");
    /// <summary>{0} is the ingredient's name (<see cref="IngredientName"/>).</summary>
    public static readonly Phrase Ingredient = new("hint.ingredient");

    /// <summary>The ingredient's name for the player ("sausages"); an ingredient without one in the tables reads as its own name.</summary>
    public static string IngredientName(string ingredient)
    {
        var key = "ingredient." + ingredient;
        var name = Words.Current.Get(key);
        return name == key ? ingredient : name;
    }
}
