using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Which keys do which action. The defaults are what desktop players expect: the arrows and WASD move, Enter and Space
/// act, Esc and Backspace step back, Tab and E step to the next tray and Q to the one before, R toggles remove, C cooks
/// and P pauses. The player can bind a key of their own to each action in the keys panel; it replaces the action's
/// main key.
/// </summary>
public sealed class KeyBindings
{
    private readonly Dictionary<ControlAction, Key[]> keys;

    private KeyBindings(Dictionary<ControlAction, Key[]> keys) => this.keys = keys;

    /// <summary>Keys with a meaning of their own in every screen (mute, full screen, the debug overlay): no action takes them.</summary>
    public static readonly IReadOnlyList<Key> Fixed = [Key.M, Key.F11, Key.F3];

    /// <summary>A key was bound to another action.</summary>
    public event Action? Changed;

    public static KeyBindings Default() => new(new()
    {
        [ControlAction.Up] = [Key.Up, Key.W],
        [ControlAction.Down] = [Key.Down, Key.S],
        [ControlAction.Left] = [Key.Left, Key.A],
        [ControlAction.Right] = [Key.Right, Key.D],
        [ControlAction.Act] = [Key.Enter, Key.Space],
        [ControlAction.Back] = [Key.Escape, Key.Backspace],
        [ControlAction.RemoveToggle] = [Key.R],
        [ControlAction.Cook] = [Key.C],
        [ControlAction.NextTray] = [Key.Tab, Key.E],
        [ControlAction.PreviousTray] = [Key.Q],
        [ControlAction.Pause] = [Key.P],
    });

    /// <summary>Whether an action may take <paramref name="key"/>: any key but the <see cref="Fixed"/> ones.</summary>
    public static bool CanBind(Key key) => !Fixed.Contains(key);

    public IReadOnlyList<Key> For(ControlAction action) => keys[action];

    /// <summary>The key shown in captions for <paramref name="action"/>.</summary>
    public Key Main(ControlAction action) => keys[action][0];

    /// <summary>
    /// Makes <paramref name="key"/> the action's main key in place of the one it had (its other default keys stay). No
    /// other action keeps the key; one that is left with none takes the action's old main key, as in a swap.
    /// </summary>
    public void Bind(ControlAction action, Key key)
    {
        var old = keys[action][0];
        foreach (var other in keys.Keys.ToList())
        {
            if (other == action) continue;
            var left = keys[other].Where(k => k != key).ToArray();
            keys[other] = left.Length > 0 ? left : [old];
        }
        keys[action] = [key, .. Default().keys[action].Skip(1).Where(k => k != key && !Taken(k, action))];
        Changed?.Invoke();
    }

    private bool Taken(Key key, ControlAction except) => keys.Any(pair => pair.Key != except && pair.Value.Contains(key));

    public IEnumerable<(ControlAction action, Key key)> MainKeys => keys.Select(pair => (pair.Key, pair.Value[0]));
}
