using Hearth;
using Hearth.Desktop;
using Hotplate.Content;

namespace Content.Tests.Sound;

/// <summary>The desktop's heard haptics, with every pulse the rules ask for recorded as well.</summary>
public sealed class ClickedHaptics : IHapticsFacility
{
    private readonly ClickHaptics clicks;

    private ClickedHaptics(World world) => clicks = new ClickHaptics(world.Audio, new HapticClicks().ClickFor);

    public RecordingHaptics Pulses { get; } = new();

    /// <summary>Installs them in <paramref name="world"/>, with haptic clicks switched on (they are off by default); the pulses from now on.</summary>
    public static RecordingHaptics Install(World world)
    {
        world.Audio.Change(world.Audio.Settings with { HapticClicks = true });
        var haptics = new ClickedHaptics(world);
        world.Haptics = haptics;
        return haptics.Pulses;
    }

    public void Play(HapticPattern pattern)
    {
        Pulses.Play(pattern);
        clicks.Play(pattern);
    }
}
