namespace Hotplate.Content;

/// <summary>The words of the quit question, the save-failure notice and the title card.</summary>
public static class DialogText
{
    public static readonly Phrase GameName = new("title.name");
    public static readonly Phrase Tagline = new("title.tagline");
    public static readonly Phrase QuitQuestion = new("quit.question");
    public static readonly Phrase Stay = new("quit.stay");
    public static readonly Phrase Quit = new("quit.quit");
    public static readonly Phrase SaveFailedTitle = new("save.failed_title");
    public static readonly Phrase SaveFailedReason = new("save.failed_reason");
}
