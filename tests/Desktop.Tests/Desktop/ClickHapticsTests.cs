/*
 * Plays four haptic patterns over a test world whose audio device records its requests, and counts
 * the clicks that arrive.
 */
using Hearth;
using Hearth.Desktop;
using TestKit;

namespace Desktop.Tests.Desktop;

/// <summary>The desktop's haptics are heard: one click on the effects bus per pulse, none with haptic clicks off.</summary>
[Collection(WorldCollection.Name)]
public sealed class ClickHapticsTests
{
    private static readonly SoundClip Click = new("click", [0.5f, -0.5f, 0.25f]);

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void Each_pulse_clicks_once_unless_clicks_are_off(bool clicksOn, int heard)
    {
        using var w = new TestWorld();
        var audio = Assert.IsType<RecordingAudio>(w.World.Audio.Device);
        w.World.Audio.Change(w.World.Audio.Settings with { HapticClicks = clicksOn });
        // No clip is returned for None, so the four calls below make three clicks; the repeated
        // MediumImpact counts twice.
        var haptics = new ClickHaptics(w.World.Audio, p => p == HapticPattern.None ? null : Click);

        haptics.Play(HapticPattern.Selection);
        haptics.Play(HapticPattern.None);
        haptics.Play(HapticPattern.MediumImpact);
        haptics.Play(HapticPattern.MediumImpact);

        Assert.Equal(heard, audio.Requests.Count(r => r.ClipName == "click" && r.Bus == AudioBus.Effects));
        // The total must equal the click count, so a sound under another name or on another bus
        // fails the test.
        Assert.Equal(heard, audio.TotalCount);
    }
}
