namespace Hotplate.Content;

/// <summary>The one-line hints for each new thing in a kitchen, in one place for translation.</summary>
public static class HintText
{
    public const string Pot = "Hold over a pot to drop pieces in.\nIts sign shows what it takes.";
    public const string TwoKinds = "This pot takes either food on its sign,\none kind at a time.";
    public const string Noodles = "Noodles fill a pot on their own:\none portion per pot.";
    public const string Lid = "A pot with its lid on is off:\nit takes nothing.";
    public const string Shelf = "More trays than fit:\ndrag the shelf sideways.";
    /// <summary>The pot's hint while the player uses keys or a pad; {0} is the key or button that presses.</summary>
    public const string PotButtons = "Hold {0} on a pot to drop pieces in.\nIts sign shows what it takes.";
    /// <summary>The shelf's hint while the player uses keys or a pad; {0} and {1} step to the previous and next tray.</summary>
    public const string ShelfButtons = "More trays than fit:\n{0} and {1} step along the shelf.";
    /// <summary>{0} is the ingredient.</summary>
    public const string Ingredient = "New on the shelf: {0}!";
}
