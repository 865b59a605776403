namespace Hotplate.Content;

/// <summary>The lines beside the first level's hands.</summary>
public static class TutorialText
{
    public static readonly Phrase Focus = new("tutorial.focus");
    public static readonly Phrase Pick = new("tutorial.pick");
    public static readonly Phrase Place = new("tutorial.place");
    public static readonly Phrase Cook = new("tutorial.cook");

    // The same lines while the player uses keys or a pad; {0} is the key or pad button that does it.
    public static readonly Phrase FocusButtons = new("tutorial.focus_buttons");
    public static readonly Phrase PickButtons = new("tutorial.pick_buttons");
    public static readonly Phrase PlaceButtons = new("tutorial.place_buttons");
    public static readonly Phrase CookButtons = new("tutorial.cook_buttons");
}
