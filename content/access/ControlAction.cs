namespace Hotplate.Content;

/// <summary>What a key or pad button asks for, whichever key or button it is bound to.</summary>
public enum ControlAction
{
    Up,
    Down,
    Left,
    Right,
    /// <summary>Press on what has the focus: a tap, or held for as long as the key is (placing along a row, holding over a pot).</summary>
    Act,
    /// <summary>Step back: close the panel on top, leave a station view, open the pause menu in the kitchen view.</summary>
    Back,
    RemoveToggle,
    Cook,
    NextTray,
    PreviousTray,
    Pause,
}
