namespace Hearth;

/// <summary>The keys the game reads: Esc (leave a view, quit), F3 (debug overlay) and F11 (full screen).</summary>
public enum Key
{
    Escape,
    F3,
    F11,
}
