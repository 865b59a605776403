namespace Hearth;

/// <summary>Flat shapes that sprites, UI images and particles are drawn as; the renderer draws each procedurally.</summary>
public enum ShapeKind
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Ring,
    Star,
    /// <summary>An "x" mark, for close and exit buttons.</summary>
    Cross,
    /// <summary>A horizontal bar, for the remove-mode toggle.</summary>
    Minus,
    /// <summary>A pointing hand, for tutorial hints.</summary>
    Hand,
    /// <summary>A flame, for the cook button.</summary>
    Flame,
    /// <summary>A cog wheel, for the settings button.</summary>
    Gear,
    /// <summary>A "+" mark, for a step up (Minus steps down).</summary>
    Plus,
}
