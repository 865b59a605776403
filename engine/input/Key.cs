namespace Hearth;

/// <summary>
/// The keys the game reads: the arrows and WASD move the focus, Enter and Space act, Esc and Backspace step back, Tab,
/// Q and E step through trays, R and C stand for the remove toggle and the cook button, P pauses, M mutes, F3 shows the
/// debug overlay and F11 toggles full screen. Which key does what is the game's to choose; this is the set a window reads.
/// </summary>
public enum Key
{
    Escape,
    Enter,
    M,
    F3,
    F11,
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    Space,
    Tab,
    Backspace,
    Q,
    E,
    R,
    C,
    P,
    X,
    Z,
    F,
    G,
    H,
    J,
    K,
    L,
    I,
    O,
    U,
    Y,
    T,
    B,
    N,
    V,
}
