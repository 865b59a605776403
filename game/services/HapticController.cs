using Hearth;
using Orvane.Utility;

/// <summary>
/// The one way the game asks the device for haptic feedback: each operation plays one pattern once, at once.
/// Keeps no state, so calls in quick succession all reach the device.
/// </summary>
public sealed class HapticController : Singleton<HapticController>
{
    public void LigtHaptic() => CustomHaptic(HapticKind.LightImpact);

    public void MediumHaptic() => CustomHaptic(HapticKind.MediumImpact);

    public void HeavyHaptic() => CustomHaptic(HapticKind.HeavyImpact);

    public void SuccessHaptic() => CustomHaptic(HapticKind.Success);

    public void SelectHaptic() => CustomHaptic(HapticKind.Selection);

    /// <summary>Plays <paramref name="type"/> once; <see cref="HapticKind.None"/> asks the device for no pattern.</summary>
    public void CustomHaptic(HapticKind type) => World.Current.Haptics.Play(PatternOf(type));

    /// <summary>The device's pattern for <paramref name="type"/>.</summary>
    public static HapticPattern PatternOf(HapticKind type) => type switch
    {
        HapticKind.Selection => HapticPattern.Selection,
        HapticKind.Success => HapticPattern.Success,
        HapticKind.Warning => HapticPattern.Warning,
        HapticKind.Failure => HapticPattern.Failure,
        HapticKind.LightImpact => HapticPattern.LightImpact,
        HapticKind.MediumImpact => HapticPattern.MediumImpact,
        HapticKind.HeavyImpact => HapticPattern.HeavyImpact,
        HapticKind.RigidImpact => HapticPattern.RigidImpact,
        HapticKind.SoftImpact => HapticPattern.SoftImpact,
        _ => HapticPattern.None,
    };
}
