using Hearth;
using TestKit;

namespace Hearth.Tests.Audio;

[Collection(WorldCollection.Name)]
public sealed class AudioServiceTests
{
    private static readonly SoundClip Tick = new("tick", [0f, 0.5f, 0f]);

    [Fact]
    public void One_shots_on_a_silent_bus_are_not_sent_and_loops_keep_running_silently()
    {
        using var w = new TestWorld();
        var audio = w.World.Audio;
        var device = Assert.IsType<RecordingAudio>(audio.Device);
        audio.Change(audio.Settings with { EffectsOn = false, MusicVolume = 0.3f });

        audio.Play(Tick);
        var music = audio.StartLoop(Tick, AudioBus.Music, 1f);
        audio.Play(Tick, AudioBus.Music);

        Assert.Equal([AudioRequestKind.StartLoop, AudioRequestKind.Play], device.Requests.Select(r => r.Kind));
        Assert.Equal((0f, 0.3f), (device.BusGain(AudioBus.Effects), device.BusGain(AudioBus.Music)));
        audio.Change(audio.Settings with { MusicOn = false });
        Assert.Equal(1, device.PlayingVoices);
        audio.StopLoop(music);
        audio.StopLoop(music);
        Assert.Equal(0, device.PlayingVoices);
    }

    [Fact]
    public void A_run_muted_from_the_command_line_writes_nothing_until_the_player_changes_something()
    {
        using var w = new TestWorld(mute: true);
        var audio = w.World.Audio;
        Assert.True(audio.IsMuted);
        Assert.Equal(0f, audio.BusGain(AudioBus.Music));
        audio.ToggleMute();
        Assert.False(audio.IsMuted);
        Assert.False(File.Exists(AudioSettings.PathIn(w.DataPath)));

        audio.ToggleMute();
        Assert.True(AudioSettings.Load(w.DataPath).Muted);
    }

    [Fact]
    public void Quitting_the_world_silences_every_voice()
    {
        using var w = new TestWorld();
        w.World.Audio.StartLoop(Tick, AudioBus.Music, 1f);
        w.World.Quit();
        Assert.Equal(0, w.World.Audio.Device.PlayingVoices);
    }
}
