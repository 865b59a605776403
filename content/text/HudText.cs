namespace Hotplate.Content;

/// <summary>The words the game's HUD adds to the rules' own, in one place for translation.</summary>
public static class HudText
{
    /// <summary>The small mark in the top row while all sound is muted.</summary>
    public const string Muted = "Muted";

    /// <summary>The prompt that starts each level, after the mouse.</summary>
    public const string TapToStart = "Tap to start";
    /// <summary>The same while the player uses keys or a pad; {0} is the key or button that presses.</summary>
    public const string PressToStart = "Press {0} to start";
}
