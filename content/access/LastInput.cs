namespace Hotplate.Content;

/// <summary>
/// The kind of input the player used last: the mouse (or a finger), the keyboard or a gamepad. Hints, captions and the
/// focus ring follow <see cref="Changed"/>; the mouse counts when it presses or moves, keys and pads when they press.
/// </summary>
public sealed class LastInput
{
    public InputKind Kind { get; private set; } = InputKind.Pointer;

    /// <summary>The player switched to another kind of input.</summary>
    public event Action<InputKind>? Changed;

    public void Use(InputKind kind)
    {
        if (kind == Kind) return;
        Kind = kind;
        Changed?.Invoke(kind);
    }
}
