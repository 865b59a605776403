using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Which pad button does which action. The D-pad (and the left stick with it) always moves the focus; the other
/// buttons start as players expect (A acts, B steps back, X toggles remove, Y cooks, the shoulders step through the
/// trays, Start pauses) and each can be given to another action in the keys panel, the two actions swapping buttons.
/// </summary>
public sealed class PadBindings
{
    /// <summary>The buttons an action can be bound to: all but the D-pad.</summary>
    public static readonly PadButton[] Bindable =
        [PadButton.A, PadButton.B, PadButton.X, PadButton.Y, PadButton.LeftShoulder, PadButton.RightShoulder, PadButton.Start];

    private readonly Dictionary<ControlAction, PadButton> buttons;

    private PadBindings(Dictionary<ControlAction, PadButton> buttons) => this.buttons = buttons;

    /// <summary>A button was bound to another action.</summary>
    public event Action? Changed;

    public static PadBindings Default() => new(new()
    {
        [ControlAction.Up] = PadButton.Up,
        [ControlAction.Down] = PadButton.Down,
        [ControlAction.Left] = PadButton.Left,
        [ControlAction.Right] = PadButton.Right,
        [ControlAction.Act] = PadButton.A,
        [ControlAction.Back] = PadButton.B,
        [ControlAction.RemoveToggle] = PadButton.X,
        [ControlAction.Cook] = PadButton.Y,
        [ControlAction.NextTray] = PadButton.RightShoulder,
        [ControlAction.PreviousTray] = PadButton.LeftShoulder,
        [ControlAction.Pause] = PadButton.Start,
    });

    public PadButton For(ControlAction action) => buttons[action];

    /// <summary>Whether the player can give <paramref name="action"/> another button (the directions keep the D-pad).</summary>
    public static bool CanRebind(ControlAction action) => Array.IndexOf(Bindable, Default().For(action)) >= 0;

    /// <summary>
    /// Gives <paramref name="button"/> to <paramref name="action"/>; the action that had it takes the action's old
    /// button, so every action keeps one. A direction or a D-pad button is refused.
    /// </summary>
    public bool Bind(ControlAction action, PadButton button)
    {
        if (!CanRebind(action) || Array.IndexOf(Bindable, button) < 0) return false;
        var old = buttons[action];
        if (old == button) return true;
        foreach (var (other, had) in buttons.ToList())
            if (had == button) buttons[other] = old;
        buttons[action] = button;
        Changed?.Invoke();
        return true;
    }

    public IEnumerable<(ControlAction action, PadButton button)> All => buttons.Select(pair => (pair.Key, pair.Value));
}
