using System.Numerics;

namespace Hearth;

/// <summary>
/// The primary pointer as read at the start of the frame. A press that began and ended between two readings is not
/// lost: it is held for one frame and released on the next.
/// </summary>
public sealed class PointerState
{
    private bool wasHeld;
    private bool releaseOwed;
    private bool tapWaiting;

    public IPointerSource? Source { get; set; }

    /// <summary>Went down this frame.</summary>
    public bool Down { get; private set; }
    /// <summary>Is held: true from the down frame up to the frame before the release.</summary>
    public bool Held { get; private set; }
    /// <summary>Went up this frame.</summary>
    public bool Up { get; private set; }
    /// <summary>Position in logical screen pixels, origin bottom left.</summary>
    public Vector2 Position { get; private set; }
    /// <summary>Presses begun since the world started; tells one press from the next, however short the release between them.</summary>
    public int Presses { get; private set; }

    internal void Read()
    {
        var (held, pressed, position) = Source?.Read() ?? (false, false, Position);
        Position = position;
        var tap = (pressed || tapWaiting) && !held;
        tapWaiting = false;
        if (releaseOwed)
        {
            // The frame after a tap: it ends now; a tap that came meanwhile waits for the next frame.
            releaseOwed = false;
            tapWaiting = tap;
            Set(down: false, isHeld: false, up: true);
        }
        else if (tap && wasHeld)
        {
            // Released and tapped again since the last frame: the hold ends now, the tap follows.
            tapWaiting = true;
            Set(down: false, isHeld: false, up: true);
        }
        else if (tap)
        {
            releaseOwed = true;
            Set(down: true, isHeld: true, up: false);
        }
        else
        {
            Set(down: held && !wasHeld, isHeld: held, up: !held && wasHeld);
        }
    }

    private void Set(bool down, bool isHeld, bool up)
    {
        Down = down;
        if (down) Presses++;
        Held = isHeld;
        Up = up;
        wasHeld = isHeld;
    }
}
