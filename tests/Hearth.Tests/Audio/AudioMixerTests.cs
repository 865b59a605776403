/*
 * Checks the audio mixer by reading the samples it writes: volume, pan, pitch, fades, voice reuse,
 * bus gain, limiting and switching the output off and on. Clips hold one constant value, so an
 * output sample divided by that value is the gain applied. Output passes through a look-ahead
 * limiter that delays it, so tests use Voices to skip the delay or Mix to take the raw buffer.
 * Both advance the mixer, which makes the order and length of calls part of each test.
 */
using Hearth;

namespace Hearth.Tests.Audio;

public sealed class AudioMixerTests
{
    private static SoundClip Constant(string name, int samples, float value = 0.5f) => new(name, Enumerable.Repeat(value, samples).ToArray());

    /// <summary>
    /// Voices mixes this many frames extra and drops them from the front, two samples per frame.
    /// Each such call therefore moves the mixer on by frames + Delay.
    /// </summary>
    private const int Delay = LookAheadLimiter.LookAheadFrames;

    private static float[] Mix(AudioMixer mixer, int frames)
    {
        // Stereo is interleaved: frame i has its left sample at 2 * i and its right at 2 * i + 1,
        // so [^2] is the last left sample.
        var buffer = new float[frames * 2];
        mixer.Mix(buffer);
        return buffer;
    }

    /// <summary>The next <paramref name="frames"/> frames of the mix as the voices made them, before the limiter's delay.</summary>
    private static float[] Voices(AudioMixer mixer, int frames) => Mix(mixer, frames + Delay)[(2 * Delay)..];

    [Fact]
    public void A_one_shot_plays_once_with_its_volume_and_pan_then_frees_its_voice()
    {
        var mixer = new AudioMixer();
        mixer.Play(Constant("tone", 100), AudioBus.Effects, 0.5f, 1f, pan: 1f);
        var heard = Voices(mixer, 120);
        // Hard right carries the centre's power on one side: √2 times the centre's gain.
        Assert.Equal(0f, heard[0], 6);
        Assert.Equal(0.25f * MathF.Sqrt(2f), heard[1], 5);
        // Frame 99 is the last of the 100-sample clip, at 0.5 * 0.5 * √2 like the first; frame 100
        // is silent.
        Assert.Equal(0.25f * MathF.Sqrt(2f), heard[2 * 99 + 1], 5);
        Assert.Equal(0f, heard[2 * 100 + 1]);
        Assert.Equal(0, mixer.PlayingVoices);
    }

    [Fact]
    public void A_loop_fades_in_wraps_round_and_fades_out_to_nothing()
    {
        var mixer = new AudioMixer();
        var fade = 0.01f;
        var voice = mixer.StartLoop(Constant("hum", 50), AudioBus.Music, 1f, fade);
        var fadeFrames = (int)(fade * SoundClip.SampleRate);
        var rising = Voices(mixer, fadeFrames * 2);
        Assert.Equal(0f, rising[0]);
        // Halfway up, the expected level is near 0.5 * 0.5 = 0.25; the wide range leaves the
        // curve's shape open.
        Assert.True(rising[2 * (fadeFrames / 2)] is > 0.1f and < 0.4f, "halfway through the fade the loop is about half as loud");
        Assert.Equal(0.5f, rising[^1], 3);

        mixer.StopLoop(voice, fade);
        var falling = Voices(mixer, fadeFrames * 2);
        Assert.Equal(0f, falling[^1]);
        Assert.Equal(0, mixer.PlayingVoices);
    }

    [Fact]
    public void A_stale_handle_changes_nothing_of_the_voice_that_took_its_slot()
    {
        var mixer = new AudioMixer();
        var old = mixer.StartLoop(Constant("a", 10), AudioBus.Effects, 1f, 0f);
        mixer.StopLoop(old, 0f);
        // The stopped voice gives up its slot only as frames are mixed, so this must come before
        // the next loop starts for the slot to be reused.
        Mix(mixer, 1000);
        var fresh = mixer.StartLoop(Constant("b", 10), AudioBus.Effects, 1f, 0f);
        Assert.Equal(old.Slot, fresh.Slot);
        // Both handles name the same slot, so the slot number alone cannot decide what to stop;
        // the loop must survive the old handle.
        mixer.StopLoop(old, 0f);
        Mix(mixer, 1000);
        Assert.Equal(1, mixer.PlayingVoices);
    }

    [Fact]
    public void Bus_gain_ramps_instead_of_jumping_and_stop_all_fades_out_then_frees_every_voice()
    {
        var mixer = new AudioMixer();
        mixer.StartLoop(Constant("hum", 100, 0.8f), AudioBus.Music, 1f, 0f);
        Mix(mixer, 1000);
        mixer.SetBusGain(AudioBus.Music, 0f);
        var block = Voices(mixer, 256);
        // Compares the first and last left samples. The last is still above zero, so the ramp
        // takes longer than this block.
        Assert.True(block[0] > block[^2] && block[^2] > 0f, "the gain falls across the block");
        mixer.SetBusGain(AudioBus.Music, 1f);
        Mix(mixer, 4000);

        mixer.StopAll();
        // The voice stays in use while the output fades and is freed during the mix that follows.
        Assert.Equal(1, mixer.PlayingVoices);
        var fading = Mix(mixer, 1000);
        Assert.True(fading[2 * Delay] > 0.7f && fading[2 * 300] is > 0.1f and < 0.7f, "the output fades over a few milliseconds");
        Assert.Equal(0, mixer.PlayingVoices);
        Assert.All(Mix(mixer, 64), s => Assert.Equal(0f, s));
        mixer.Play(Constant("after", 2000, 0.5f), AudioBus.Effects, 1f, 1f, 0f);
        // A sound started after the stop reaches its full 0.5, so the fade-out does not keep later
        // sounds quiet.
        Assert.Equal(0.5f, Mix(mixer, 2000)[^2], 3);
    }

    [Fact]
    public void A_full_mix_is_kept_within_full_scale_and_extra_voices_are_dropped()
    {
        var mixer = new AudioMixer();
        // Unlimited, 100 voices at 0.9 would add up to 90.
        for (var i = 0; i < 100; i++) mixer.Play(Constant("loud", 1000, 0.9f), AudioBus.Effects, 1f, 1f, 0f);
        Assert.True(mixer.PlayingVoices < 100);
        Assert.All(Mix(mixer, 100), s => Assert.InRange(s, -1f, 1f));
    }


    [Fact]
    public void Pitch_plays_faster()
    {
        var mixer = new AudioMixer();
        mixer.Play(Constant("tone", 100), AudioBus.Effects, 1f, pitch: 2f, pan: 0f);
        var mixed = Voices(mixer, 100);
        // At pitch 2 the 100 samples last 50 frames: frame 49 still sounds and frame 51 is silent.
        Assert.Equal(0.5f, mixed[2 * 49]);
        Assert.Equal(0f, mixed[2 * 51]);
    }

    [Fact]
    public void The_output_fades_to_silence_before_the_card_stops_and_back_up_after_without_a_jump()
    {
        var mixer = new AudioMixer();
        mixer.StartLoop(Constant("hum", 100, 0.6f), AudioBus.Music, 1f, 0f);
        Mix(mixer, 1000);

        mixer.SetOutputOn(false);
        var fading = Voices(mixer, 2000);
        mixer.SetOutputOn(true);
        var rising = Mix(mixer, 2000);

        // A cut from 0.6 to nothing in one sample is the click a paused stream makes.
        float[] across = [0.6f, .. fading, .. rising];
        // Pairs each sample with the one two places on, the same channel in the next frame. The
        // leading 0.6 and the joined arrays bring the start of the fade and the switch back on
        // into the check.
        var largestStep = across.Zip(across.Skip(2)).Max(p => MathF.Abs(p.Second - p.First));
        Assert.True(largestStep < 0.01f, $"the output jumps by {largestStep}");
        Assert.Equal(0f, fading[^1]);
        Assert.Equal(0.6f, rising[^1], 3);
        Assert.Equal(1, mixer.PlayingVoices);
    }

    [Fact]
    public void The_silence_before_a_stop_is_counted_from_the_fade_s_end()
    {
        var mixer = new AudioMixer();
        mixer.SetOutputOn(false);
        Mix(mixer, 441);
        // The fade takes about 441 frames, so hardly any silence is counted yet; the next 441
        // frames then count in full.
        Assert.InRange(mixer.SilentFrames, 0, 1);
        Mix(mixer, 441);
        Assert.InRange(mixer.SilentFrames, 441, 442);
        mixer.SetOutputOn(true);
        Assert.Equal(0, mixer.SilentFrames);
    }

    [Fact]
    public void A_clip_kept_at_half_the_rate_lasts_its_length_at_its_pitch()
    {
        var mixer = new AudioMixer();
        var slow = new SoundClip("slow", Enumerable.Repeat(0.5f, 100).ToArray(), SoundClip.SampleRate / 2);
        Assert.Equal(100f / (SoundClip.SampleRate / 2), slow.Duration);

        mixer.Play(slow, AudioBus.Effects, 1f, pitch: 1f, pan: 0f);
        var mixed = Voices(mixer, 300);
        // At half the rate each sample lasts two output frames, so 100 samples fill 200: frame 198
        // sounds and frame 202 does not.
        Assert.Equal(0.5f, mixed[2 * 198]);
        Assert.Equal(0f, mixed[2 * 202]);
    }
}
