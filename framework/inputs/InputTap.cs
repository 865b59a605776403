using Hearth;

namespace Orvane.Inputs;

/// <summary>
/// A tap (reported on press, or on release with <see cref="initializeOnUp"/>) or, with <see cref="isHold"/>, a hold reported
/// every held frame. The signal is the pointer position as "x+y".
/// </summary>
public sealed class InputTap : InputBase
{
    /// <summary>Report every frame while held, the down frame included; <see cref="initializeOnUp"/> is then ignored.</summary>
    public bool isHold;

    /// <summary>In tap mode, report on release (at the release position) instead of on press.</summary>
    public bool initializeOnUp;

    public override void Execute()
    {
        var pointer = World.Current.Pointer;
        if (pointer.Down && !isHold && !initializeOnUp) Raise(pointer.Position);
        if (pointer.Held && isHold)
        {
            isPressed = true;
            Raise(pointer.Position);
        }
        if (pointer.Up)
        {
            if (!isHold && initializeOnUp) Raise(pointer.Position);
            isPressed = false;
        }
    }
}
