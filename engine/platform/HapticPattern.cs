namespace Hearth;

/// <summary>The haptic patterns a device can play, with the numbers they are passed by.</summary>
public enum HapticPattern
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
    RigidImpact = 7,
    SoftImpact = 8,
    /// <summary>No pattern: playing it makes the device do nothing.</summary>
    None = 9,
}
