using System.Numerics;

namespace Hearth;

/// <summary>
/// One reading of the gamepads: whether any is plugged in, the buttons held on any of them, the buttons pressed since
/// the last reading (so a press shorter than a frame counts), and the left stick (x right, y up, each -1 to 1).
/// </summary>
public readonly record struct PadReading(bool Connected, PadButton Held, PadButton Pressed, Vector2 Stick)
{
    public static readonly PadReading None = new(false, PadButton.None, PadButton.None, Vector2.Zero);
}
