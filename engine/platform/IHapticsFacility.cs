namespace Hearth;

/// <summary>
/// The device's haptics. <see cref="Play"/> plays one pattern once, now, and returns at once: no plain-vibration fallback
/// on devices without haptic support (they stay silent), no game-controller rumble, nothing reported back.
/// </summary>
public interface IHapticsFacility
{
    void Play(HapticPattern pattern);
}
