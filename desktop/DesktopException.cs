namespace Hearth.Desktop;

/// <summary>The desktop could not do what it was asked (open the window, write a screenshot); the message is for the user.</summary>
public sealed class DesktopException(string message, Exception? inner = null) : Exception(message, inner);
