using System.Numerics;

namespace Hearth;

/// <summary>
/// The gamepads as read at the start of the frame. The left stick counts as the D-pad: past <see cref="StickPress"/>
/// along an axis it holds that direction, and it lets go only back under <see cref="StickRelease"/>, so a stick resting
/// near the threshold does not flutter. Without a source (headless runs) no pad is connected.
/// </summary>
public sealed class PadState
{
    public const float StickPress = 0.6f;
    public const float StickRelease = 0.35f;

    private PadButton held;
    private PadButton wentDown;
    private PadButton stick;

    public IPadSource? Source { get; set; }

    /// <summary>Whether a pad is plugged in.</summary>
    public bool Connected { get; private set; }

    public bool IsHeld(PadButton button) => (held & button) != 0;

    /// <summary>Went down this frame.</summary>
    public bool WentDown(PadButton button) => (wentDown & button) != 0;

    /// <summary>Whether any button went down this frame.</summary>
    public bool AnyWentDown => wentDown != PadButton.None;

    internal void Read()
    {
        var reading = Source?.Read() ?? PadReading.None;
        var wasHeld = held;
        stick = StickDirections(reading.Stick, stick);
        Connected = reading.Connected;
        held = reading.Connected ? reading.Held | stick : PadButton.None;
        wentDown = reading.Connected ? reading.Pressed | (held & ~wasHeld) : PadButton.None;
    }

    private static PadButton StickDirections(Vector2 at, PadButton before) =>
        Axis(at.X, before, PadButton.Right, PadButton.Left) | Axis(at.Y, before, PadButton.Up, PadButton.Down);

    private static PadButton Axis(float value, PadButton before, PadButton positive, PadButton negative)
    {
        if (value >= StickPress || value > StickRelease && (before & positive) != 0) return positive;
        if (value <= -StickPress || value < -StickRelease && (before & negative) != 0) return negative;
        return PadButton.None;
    }
}
