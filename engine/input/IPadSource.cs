namespace Hearth;

/// <summary>Where gamepad readings come from: the window's pads, or a script for tests and the built-in player.</summary>
public interface IPadSource
{
    /// <summary>Reads the pads once; called at the start of every frame. Pads plugged in or out since are picked up or dropped here.</summary>
    PadReading Read();
}
