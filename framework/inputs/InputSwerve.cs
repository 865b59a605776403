using System.Numerics;
using Hearth;

namespace Orvane.Inputs;

/// <summary>
/// A drag reported every held frame, the down frame included, as the delta "x+y": by default the movement in pixels since
/// the previous frame; from the press point with <see cref="stableStartPosition"/>.
/// </summary>
public sealed class InputSwerve : InputBase
{
    /// <summary>Measure each delta from where the press began instead of from the previous frame.</summary>
    public bool stableStartPosition;

    /// <summary>Divide the delta by the screen's width and height, giving fractions of the screen.</summary>
    public bool lowerValuesForScreenSize;

    /// <summary>Multiplier of the delta.</summary>
    public float sensitivity = 1f;

    // Kept after a release; the next down frame overwrites it. An owner that starts while the pointer is already
    // held measures its first delta from the previous gesture's point.
    private Vector2 inputStartPos;
    private Vector2 delta;

    public override void Execute()
    {
        var pointer = World.Current.Pointer;
        if (pointer.Down)
        {
            isPressed = true;
            inputStartPos = pointer.Position;
        }
        if (pointer.Held)
        {
            isPressed = true;
            delta = pointer.Position - inputStartPos;
            if (lowerValuesForScreenSize) delta = new Vector2(delta.X / Screen.Width, delta.Y / Screen.Height);
            delta *= sensitivity;
            if (!stableStartPosition) inputStartPos = pointer.Position;
            Raise(delta);
        }
        if (pointer.Up) isPressed = false;
    }
}
