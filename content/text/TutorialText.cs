namespace Hotplate.Content;

/// <summary>The lines beside the first level's hands.</summary>
public static class TutorialText
{
    public static readonly Phrase Focus = new("tutorial.focus");
    public static readonly Phrase Pick = new("tutorial.pick");
    public static readonly Phrase Place = new("tutorial.place");
    public static readonly Phrase Cook = new("tutorial.cook");
}
