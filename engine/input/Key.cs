namespace Hearth;

/// <summary>The keys the game reads: Esc (leave a view, quit, cancel a dialog), Enter (a dialog's own button), M (mute), F3 (debug overlay) and F11 (full screen).</summary>
public enum Key
{
    Escape,
    Enter,
    M,
    F3,
    F11,
}
