using Hearth;

namespace Hotplate.Content;

/// <summary>Every word of the pause menu, the key captions and the controls rows, in one place for the translations to come.</summary>
public static class AccessTexts
{
    public const string Paused = "Paused";
    public const string Resume = "Resume";
    public const string Restart = "Restart level";
    public const string Settings = "Settings";
    public const string Quit = "Quit";
    public const string Controls = "Controls";
    // What a row's pill asks while it waits; short enough for the pill.
    public const string PressAKey = "New key?";
    public const string PressAButton = "Button?";
    /// <summary>The keys panel's button that turns to the keyboard's page.</summary>
    public const string KeyboardPage = "Keyboard";
    /// <summary>The keys panel's button that turns to the gamepad's page.</summary>
    public const string PadPage = "Gamepad";
    public const string Keys = "Keys";
    public const string Done = "Done";

    public static string ActionName(ControlAction action) => action switch
    {
        ControlAction.Up => "Up",
        ControlAction.Down => "Down",
        ControlAction.Left => "Left",
        ControlAction.Right => "Right",
        ControlAction.Act => "Press",
        ControlAction.Back => "Back",
        ControlAction.RemoveToggle => "Remove",
        ControlAction.Cook => "Cook",
        ControlAction.NextTray => "Next tray",
        ControlAction.PreviousTray => "Previous tray",
        ControlAction.Pause => "Pause",
        _ => action.ToString(),
    };

    public static string KeyName(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.Enter => "Enter",
        Key.Space => "Space",
        Key.Backspace => "Backspace",
        Key.Tab => "Tab",
        Key.Up => "Up",
        Key.Down => "Down",
        Key.Left => "Left",
        Key.Right => "Right",
        _ => key.ToString(),
    };

    public static string PadName(PadButton button) => button switch
    {
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.Start => "Start",
        PadButton.Up or PadButton.Down or PadButton.Left or PadButton.Right => "D-pad",
        _ => button.ToString(),
    };
}
