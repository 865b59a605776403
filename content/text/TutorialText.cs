namespace Hotplate.Content;

/// <summary>The lines beside the first level's hands, in one place for translation.</summary>
public static class TutorialText
{
    public const string Focus = "Tap the grill";
    public const string Pick = "Pick the patties";
    public const string Place = "Drag over the grill\nuntil it is full";
    public const string Cook = "All on! Press COOK!";

    // The same lines while the player uses keys or a pad; {0} is the key or pad button that does it.
    public const string FocusButtons = "Press {0} on the grill";
    public const string PickButtons = "Press {0} to pick\nthe patties";
    public const string PlaceButtons = "Hold {0} and move\nover every cell";
    public const string CookButtons = "All on! Press {0}!";
}
