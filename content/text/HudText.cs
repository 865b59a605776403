namespace Hotplate.Content;

/// <summary>The words the game's HUD adds to the rules' own.</summary>
public static class HudText
{
    /// <summary>The level pill; {0} is the level number.</summary>
    public static readonly Phrase Level = new("hud.level");
    public static readonly Phrase Cook = new("hud.cook");
    /// <summary>The flag at the star bar's winning rating.</summary>
    public static readonly Phrase Win = new("hud.win");
    public static readonly Phrase TapToStart = new("hud.tap_to_start");
    public static readonly Phrase Remove = new("hud.remove");
    public static readonly Phrase Removing = new("hud.removing");
    /// <summary>The small mark in the top row while all sound is muted.</summary>
    public static readonly Phrase Muted = new("hud.muted");
    /// <summary>The start prompt while the player uses keys or a pad; {0} is the key or button that presses.</summary>
    public static readonly Phrase PressToStart = new("hud.press_to_start");
}
