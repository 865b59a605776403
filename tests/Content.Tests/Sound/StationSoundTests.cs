using Hotplate.Content;

namespace Content.Tests.Sound;

/// <summary>How each station is placed in the stereo picture and how the kitchen's loudness is shared among stations.</summary>
public sealed class StationSoundTests
{
    [Theory]
    [InlineData(0f, -0.75f)]
    [InlineData(270f, -0.375f)]
    [InlineData(540f, 0f)]
    [InlineData(1080f, 0.75f)]
    [InlineData(-200f, -0.75f)]
    [InlineData(1500f, 0.75f)]
    public void A_station_is_heard_from_its_place_on_the_screen_never_from_one_speaker_alone(float x, float pan) =>
        Assert.Equal(pan, CookingSounds.PanAt(x, 1080f), 4);

    [Theory]
    [InlineData(new[] { 9 })]
    [InlineData(new[] { 3, 3, 3 })]
    [InlineData(new[] { 1, 8, 0, 4 })]
    public void Stations_together_are_as_loud_as_the_whole_kitchen_s_one_loop(int[] pieces)
    {
        var all = pieces.Sum();
        var whole = CookingSounds.SizzleVolume(all);
        // Unrelated loops add in power: the squares of their gains sum to the square of the whole's.
        var power = pieces.Sum(p => MathF.Pow(CookingSounds.StationVolume(whole, p, all), 2));
        Assert.Equal(whole * whole, power, 4);
        Assert.Equal(0f, CookingSounds.StationVolume(whole, 0, all));
    }
}
