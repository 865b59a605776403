namespace Hotplate.Content;

/// <summary>The words of the small windows shown before the game exits (a second copy, a failed start).</summary>
public static class MessageText
{
    public static readonly Phrase AlreadyRunningTitle = new("message.already_running_title");
    /// <summary>{0} is the data folder.</summary>
    public static readonly Phrase AlreadyRunning = new("message.already_running");
    public static readonly Phrase PressAnyKey = new("message.press_any_key");
    public static readonly Phrase CouldNotStart = new("message.could_not_start");
    public static readonly Phrase Stopped = new("message.stopped");
}
