using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The desktop has no haptic hardware, so each pulse the rules play is heard as a short, quiet click of its own
/// character, unless the player switched haptic clicks off.
/// </summary>
public sealed class HapticClicks : Component
{
    [NotCopied] private Action<HapticPattern>? click;
    [NotCopied] private readonly OncePerPress warned = new();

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

    protected override void OnEnable()
    {
        click ??= Click;
        if (World.Current.Haptics is RecordingHaptics haptics) haptics.Played += click;
    }

    protected override void OnDisable()
    {
        if (World.Current.Haptics is RecordingHaptics haptics) haptics.Played -= click;
    }

    private void Click(HapticPattern pattern)
    {
        if (World.Current.Audio.Settings.HapticClicks && CueOf(pattern) is { } cue && !RepeatsARefusal(pattern)) GameSounds.Play(cue);
    }

    // A pointer held on a refusing pot pulses again at every input delay (a lit one) or every frame (one that is off);
    // one click says it, thirty or sixty a second rattle.
    private bool RepeatsARefusal(HapticPattern pattern) => pattern switch
    {
        HapticPattern.MediumImpact => InputController.Instance is { } input && input.Exists() && input.PotRefusals > 1,
        HapticPattern.Warning => !warned.First(),
        _ => false,
    };
}
