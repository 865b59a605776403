using System.Numerics;

namespace Hearth;

/// <summary>The primary pointer as read at the start of the frame.</summary>
public sealed class PointerState
{
    private bool wasHeld;

    public IPointerSource? Source { get; set; }

    /// <summary>Went down this frame.</summary>
    public bool Down { get; private set; }
    /// <summary>Is held: true from the down frame up to the frame before the release.</summary>
    public bool Held { get; private set; }
    /// <summary>Went up this frame.</summary>
    public bool Up { get; private set; }
    /// <summary>Position in logical screen pixels, origin bottom left.</summary>
    public Vector2 Position { get; private set; }

    internal void Read()
    {
        var (held, position) = Source?.Read() ?? (false, Position);
        Down = held && !wasHeld;
        Up = !held && wasHeld;
        Held = held;
        Position = position;
        wasHeld = held;
    }
}
