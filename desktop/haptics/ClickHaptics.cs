namespace Hearth.Desktop;

/// <summary>
/// The desktop's haptics: it has no haptic hardware, so each pulse is heard as a short, quiet click on the effects bus,
/// unless the player switched haptic clicks off. Which click a pulse makes, if any, is the game's choice.
/// </summary>
public sealed class ClickHaptics(AudioService audio, Func<HapticPattern, SoundClip?> clickOf) : IHapticsFacility
{
    public void Play(HapticPattern pattern)
    {
        if (audio.Settings.HapticClicks && clickOf(pattern) is { } click) audio.Play(click, AudioBus.Effects);
    }
}
