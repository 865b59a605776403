/*
 * Checks how AudioSettings is read from and written to its JSON file in the data folder. Text that
 * cannot be used as a whole gives the defaults and one warning, while readable text with volumes
 * out of range or unknown names is accepted without one.
 */
using Hearth;
using TestKit;

namespace Hearth.Tests.Audio;

[Collection(WorldCollection.Name)]
public sealed class AudioSettingsTests
{
    /// <summary>
    /// Not all of these are broken syntax: some are sound JSON of the wrong shape or type, and the
    /// last repeats a name, which counts as damage too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"effectsOn\": ")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"musicVolume\": \"loud\" }")]
    [InlineData("{ \"effectsOn\": true, \"effectsOn\": false }")]
    public void A_damaged_file_is_one_warning_and_the_defaults(string text)
    {
        using var w = new TestWorld();
        Directory.CreateDirectory(Path.Combine(w.DataPath, "settings"));
        File.WriteAllText(AudioSettings.PathIn(w.DataPath), text);

        // The file was written after the world was made, so the settings are read on this first
        // use, and the warning can be looked for only afterwards.
        Assert.Equal(AudioSettings.Default, w.World.Audio.Settings);
        Assert.Single(w.Warnings, line => line.Contains("audio settings"));
    }

    [Fact]
    public void Settings_survive_a_round_trip_and_volumes_out_of_range_are_brought_inside()
    {
        using var w = new TestWorld();
        var chosen = AudioSettings.Default with { MusicOn = false, EffectsVolume = 0.3f, HapticClicks = false, Muted = true, PlayInBackground = true };
        chosen.Save(w.DataPath);
        Assert.Equal(chosen, AudioSettings.Load(w.DataPath));
        Assert.DoesNotContain(Directory.GetFiles(Path.Combine(w.DataPath, "settings")), f => f.EndsWith(".tmp"));

        File.WriteAllText(AudioSettings.PathIn(w.DataPath), "{ \"effectsVolume\": 7, \"musicVolume\": -1, \"unknown\": 1 }");
        var read = AudioSettings.Load(w.DataPath);
        // 7 comes down to 1, -1 comes up to 0, and effectsOn, missing from the text, keeps its
        // default.
        Assert.Equal((1f, 0f, true), (read.EffectsVolume, read.MusicVolume, read.EffectsOn));
        Assert.Empty(w.Warnings);
    }
}
