using System.Numerics;

namespace Hearth;

/// <summary>A gamepad driven by code: plug it in or out, hold, release or tap buttons, push the stick.</summary>
public sealed class ScriptedPad : IPadSource
{
    private PadButton held;
    private PadButton pressed;

    public bool Connected { get; set; } = true;
    public Vector2 Stick { get; set; }

    public void Hold(PadButton button)
    {
        pressed |= button & ~held;
        held |= button;
    }

    public void Release(PadButton button) => held &= ~button;

    /// <summary>Presses and releases before the next reading, as a quick tap between two frames does.</summary>
    public void Tap(PadButton button) => pressed |= button;

    public PadReading Read()
    {
        var reading = new PadReading(Connected, held, pressed, Stick);
        pressed = PadButton.None;
        return reading;
    }
}
