using Hearth;

namespace Hotplate.Content;

/// <summary>Every word of the pause menu, the key captions and the controls rows.</summary>
public static class AccessTexts
{
    public static readonly Phrase Paused = new("pause.title");
    public static readonly Phrase Resume = new("pause.resume");
    public static readonly Phrase Restart = new("pause.restart");
    public static readonly Phrase Settings = new("pause.settings");
    public static readonly Phrase Quit = new("pause.quit");
    public static readonly Phrase Controls = new("keys.title");
    // What a row's pill asks while it waits; short enough for the pill.
    public static readonly Phrase PressAKey = new("keys.press_a_key");
    public static readonly Phrase PressAButton = new("keys.press_a_button");
    /// <summary>The keys panel's button that turns to the keyboard's page.</summary>
    public static readonly Phrase KeyboardPage = new("keys.keyboard_page");
    /// <summary>The keys panel's button that turns to the gamepad's page.</summary>
    public static readonly Phrase PadPage = new("keys.pad_page");
    public static readonly Phrase Keys = new("settings.keys");
    public static readonly Phrase Done = new("keys.done");

    /// <summary>The name of <paramref name="action"/> in the keys panel's rows.</summary>
    public static Phrase Action(ControlAction action) => new("action." + action switch
    {
        ControlAction.RemoveToggle => "remove",
        ControlAction.NextTray => "next_tray",
        ControlAction.PreviousTray => "previous_tray",
        _ => action.ToString().ToLowerInvariant(),
    });

    public static string KeyName(Key key) => key switch
    {
        Key.Escape => Words.Current.Get("key.escape"),
        Key.Enter => Words.Current.Get("key.enter"),
        Key.Space => Words.Current.Get("key.space"),
        Key.Backspace => Words.Current.Get("key.backspace"),
        Key.Tab => Words.Current.Get("key.tab"),
        Key.Up => Words.Current.Get("key.up"),
        Key.Down => Words.Current.Get("key.down"),
        Key.Left => Words.Current.Get("key.left"),
        Key.Right => Words.Current.Get("key.right"),
        _ => key.ToString(),
    };

    public static string PadName(PadButton button) => button switch
    {
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.Start => Words.Current.Get("pad.start"),
        PadButton.Up or PadButton.Down or PadButton.Left or PadButton.Right => Words.Current.Get("pad.dpad"),
        _ => button.ToString(),
    };
}
