using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The click each haptic pulse of the rules is heard as on the desktop, which has no haptic hardware: a short, quiet
/// click of the pulse's own character. The facility that plays them asks <see cref="ClickFor"/> at every pulse.
/// </summary>
public sealed class HapticClicks
{
    private readonly OncePerPress warned = new();

    /// <summary>The click heard for <paramref name="pattern"/>; none for <see cref="HapticPattern.None"/>.</summary>
    public static string? CueOf(HapticPattern pattern) => pattern switch
    {
        HapticPattern.Selection => Cues.HapticSelection,
        HapticPattern.LightImpact or HapticPattern.SoftImpact => Cues.HapticLight,
        HapticPattern.MediumImpact => Cues.HapticMedium,
        HapticPattern.HeavyImpact or HapticPattern.RigidImpact or HapticPattern.Failure => Cues.HapticHeavy,
        HapticPattern.Success => Cues.HapticSuccess,
        HapticPattern.Warning => Cues.HapticWarning,
        _ => null,
    };

    /// <summary>The click to play for <paramref name="pattern"/> now; none for a refusal the press has already clicked for.</summary>
    public SoundClip? ClickFor(HapticPattern pattern) =>
        CueOf(pattern) is { } cue && !RepeatsARefusal(pattern) ? GameSounds.Clip(cue) : null;

    // A pointer held on a refusing pot pulses again at every input delay (a lit one) or every frame (one that is off);
    // one click says it, thirty or sixty a second rattle.
    private bool RepeatsARefusal(HapticPattern pattern) => pattern switch
    {
        HapticPattern.MediumImpact => InputController.Instance is { } input && input.Exists() && input.PotRefusals > 1,
        HapticPattern.Warning => !warned.First(),
        _ => false,
    };
}
