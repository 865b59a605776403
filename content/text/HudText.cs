namespace Hotplate.Content;

/// <summary>The words the game's HUD adds to the rules' own, in one place for translation.</summary>
public static class HudText
{
    /// <summary>The small mark in the top row while all sound is muted.</summary>
    public const string Muted = "Muted";
}
