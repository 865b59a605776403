/*
 * Checks the pause rule as a pure function: a minimised window pauses whatever the other two flags
 * say, and playInBackground decides only for an unfocused window still showing.
 */
using Hearth.Desktop;

namespace Desktop.Tests;

public sealed class WindowAudioTests
{
    [Theory]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, false, true)]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, true, true)]
    [InlineData(true, true, false, true)]
    public void Sound_pauses_when_minimised_and_in_the_background_unless_kept_playing(bool minimised, bool focused, bool playInBackground, bool paused) =>
        Assert.Equal(paused, WindowAudio.ShouldPause(minimised, focused, playInBackground));
}
