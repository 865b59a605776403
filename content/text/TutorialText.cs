namespace Hotplate.Content;

/// <summary>The lines beside the first level's hands, in one place for translation.</summary>
public static class TutorialText
{
    public const string Focus = "Tap the grill";
    public const string Pick = "Pick the patties";
    public const string Place = "Drag over the grill\nuntil it is full";
    public const string Cook = "All on! Press COOK!";
}
