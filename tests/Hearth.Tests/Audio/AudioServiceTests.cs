/*
 * Checks the world's audio service through what reaches its device. Most tests read the requests
 * and gains kept by the RecordingAudio device of a fresh TestWorld; the quitting test puts a real
 * AudioMixer in its place and examines the samples. Time moves only when a test steps frames,
 * which is what the gap test relies on.
 */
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
        // The same clip goes out on the audible music bus, so the bus, not the clip, decided that
        // the first play was dropped.
        audio.Play(Tick, AudioBus.Music);

        Assert.Equal([AudioRequestKind.StartLoop, AudioRequestKind.Play], device.Requests.Select(r => r.Kind));
        Assert.Equal((0f, 0.3f), (device.BusGain(AudioBus.Effects), device.BusGain(AudioBus.Music)));
        audio.Change(audio.Settings with { MusicOn = false });
        // Turning music off must leave the loop running: its voice is still counted until
        // StopLoop.
        Assert.Equal(1, device.PlayingVoices);
        audio.StopLoop(music);
        // Stopping a voice that has already been stopped must do no harm.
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
        // The first toggle only undoes the command-line mute, and that alone must not create a
        // settings file.
        Assert.False(File.Exists(AudioSettings.PathIn(w.DataPath)));

        // Muting again is the player's own choice, so this toggle is saved and can be loaded back.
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

    [Fact]
    public void Quitting_with_music_playing_fades_the_output_out_instead_of_stepping_to_silence()
    {
        using var w = new TestWorld();
        var mixer = new AudioMixer();
        w.World.Audio.Device = mixer;
        // A 220 Hz hum at half scale, a loop of exactly two of its periods.
        var hum = new SoundClip("hum", Enumerable.Range(0, 401).Select(i => 0.5f * MathF.Sin(MathF.Tau * i / 200.45f)).ToArray());
        w.World.Audio.StartLoop(hum, AudioBus.Music, 1f, 0f);
        var before = new float[2 * 1000];
        mixer.Mix(before);
        // The hum's own steepest step is the yardstick. At full gain it is about 0.5 * 2π / 200.45
        // = 0.016, while a cut at a crest would jump by up to 0.5.
        var ownLargestStep = LargestStep(before);

        // Quit comes before the second Mix, so the fade has to be rendered by a mixer whose world
        // has already quit, and must reach zero within 2000 frames.
        w.World.Quit();
        var after = new float[2 * 2000];
        mixer.Mix(after);

        // Joined into one array so that the step over the border between the two buffers is
        // measured too.
        float[] across = [.. before, .. after];
        Assert.True(LargestStep(across) <= ownLargestStep * 1.1f, $"quitting steps by {LargestStep(across)}, the hum by {ownLargestStep}");
        Assert.Equal(0f, after[^1]);
        Assert.Equal(0, mixer.PlayingVoices);
    }

    private static float LargestStep(float[] stereo)
    {
        var most = 0f;
        // Samples are interleaved, so a stride of two compares left with left. Left samples 0,
        // 0.3, 0.1 give 0.3; fewer than two frames give 0.
        for (var i = 2; i < stereo.Length; i += 2) most = MathF.Max(most, MathF.Abs(stereo[i] - stereo[i - 2]));
        return most;
    }

    [Fact]
    public void A_burst_of_one_cue_is_heard_once_per_gap_and_every_cue_without_a_gap_is_heard()
    {
        using var w = new TestWorld();
        var audio = w.World.Audio;
        var device = Assert.IsType<RecordingAudio>(audio.Device);
        var click = new SoundClip("click", [0f, 0.5f, 0f]) { MinGapSeconds = 0.07f };

        // Sixteen pieces done within 0.2 s: a few a frame, as the grills finish together.
        for (var frame = 0; frame < 12; frame++)
        {
            audio.Play(click);
            audio.Play(click);
            audio.Play(Tick);
            w.Frames();
        }

        var heard = device.Requests.Where(r => r.Clip == click).Count();
        // At 60 frames a second the gap of 0.07 s is 4.2 frames, so clicks can be heard in frames
        // 0, 5 and 10. The second click of a frame always falls inside the gap.
        Assert.InRange(heard, 2, 3);
        Assert.Equal(12, device.Requests.Count(r => r.Clip == Tick));
        // Five frames last about 0.083 s, longer than the gap, so the next click is due whichever
        // frame was heard last.
        w.Frames(5);
        audio.Play(click);
        Assert.Equal(heard + 1, device.Requests.Count(r => r.Clip == click));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.2f)]
    public void Repeats_vary_within_their_clip_s_spread_and_never_get_louder(float pitchSpread, float volumeSpread)
    {
        using var w = new TestWorld();
        var audio = w.World.Audio;
        var device = Assert.IsType<RecordingAudio>(audio.Device);
        var plop = new SoundClip("plop", [0f, 0.5f, 0f]) { PitchSpread = pitchSpread, VolumeSpread = volumeSpread };

        for (var i = 0; i < 200; i++) audio.Play(plop, volume: 0.5f, pitch: 2f);

        var requests = device.Requests;
        Assert.All(requests, r => Assert.InRange(r.Pitch, 2f * (1f - pitchSpread), 2f * (1f + pitchSpread)));
        // The spread only lowers the volume: with 0.2 the range is 0.4 to 0.5, while a pitch
        // spread of 0.05 goes both ways, 1.9 to 2.1.
        Assert.All(requests, r => Assert.InRange(r.Volume, 0.5f * (1f - volumeSpread), 0.5f));
        // Spread out, not a handful of values: the ear hears a repeated value as the same cue again.
        Assert.Equal(pitchSpread == 0f ? 1 : 200, requests.Select(r => r.Pitch).Distinct().Count());
        if (pitchSpread > 0f) Assert.True(requests.Min(r => r.Pitch) < 1.97f && requests.Max(r => r.Pitch) > 2.03f, "the spread is used, both ways");
    }
}
