/*
 * Runs one AudioMixer from two threads at once: a background thread calls Mix in a tight loop
 * while the test thread plays one-shots and starts, fades and stops loops. The threads share the
 * mixer, a stop flag, a mix counter and a caught exception. The test stops its loops and waits for
 * silence before it ends the mixing thread, because voices only run out while something mixes. The
 * slot counts from before and after then show whether a slot was lost.
 */
using Hearth;
using TestKit;

namespace Hearth.Tests.Audio;

/// <summary>The sound card's thread mixes while the main thread starts, fades and stops voices: nothing may tear.</summary>
[StartsFirst]
public sealed class AudioMixerThreadTests
{
    // Clips of very different lengths: a voice started in a slot while the mix reads it would meet the last voice's position.
    private static readonly SoundClip[] Clips =
    [
        new("blip", Enumerable.Repeat(0.3f, 40).ToArray()),
        new("tone", Enumerable.Repeat(-0.3f, 3000).ToArray()),
        new("hum", Enumerable.Repeat(0.2f, 700).ToArray()),
    ];

    /// <summary>
    /// Uses up the mixer it counts: the loops it starts are never stopped, so call it on a
    /// throwaway mixer or as the last step. The 100 tries cap the answer.
    /// </summary>
    private static int FreeSlots(AudioMixer mixer) => Enumerable.Range(0, 100).Count(_ => !mixer.StartLoop(Clips[0], AudioBus.Music, 1f, 0f).IsNone);

    [Fact]
    public void Voices_started_faded_and_stopped_while_another_thread_mixes_are_counted_right_and_stay_in_range()
    {
        var slots = FreeSlots(new AudioMixer());
        var mixer = new AudioMixer();
        var stop = false;
        var mixes = 0;
        Exception? failure = null;
        var mixing = new Thread(() =>
        {
            var buffer = new float[441 * 2];
            try
            {
                while (!Volatile.Read(ref stop))
                {
                    mixer.Mix(buffer);
                    mixes++;
                    // The negated pattern also catches NaN, which fails both comparisons.
                    foreach (var s in buffer)
                        if (!(s is >= -1f and <= 1f)) throw new InvalidOperationException($"sample {s} out of range");
                }
            }
            catch (Exception e)
            {
                // An exception that escaped a thread would end the test process, so it is kept
                // here and asserted after the join.
                failure = e;
            }
        });
        mixing.Start();

        var random = new Random(7);
        var loops = new List<AudioVoice>();
        // A mixing thread that has failed ends the loop early, and the stored exception is then
        // reported.
        for (var i = 0; i < 100_000 && mixing.IsAlive; i++)
        {
            var clip = Clips[random.Next(Clips.Length)];
            mixer.Play(clip, AudioBus.Effects, 0.5f, 0.5f + random.NextSingle(), random.NextSingle() * 2 - 1);
            // Topping up before the pick keeps the list from being empty when an index is drawn.
            if (loops.Count < 8) loops.Add(mixer.StartLoop(clip, AudioBus.Music, 0.4f, random.NextSingle() * 0.02f));
            var at = random.Next(loops.Count);
            if (random.Next(2) == 0) mixer.FadeLoop(loops[at], random.NextSingle(), 0.01f);
            else
            {
                mixer.StopLoop(loops[at], random.NextSingle() * 0.02f);
                loops.RemoveAt(at);
            }
            if (i % 1000 == 0) mixer.SetBusGain(AudioBus.Effects, random.NextSingle());
            Assert.InRange(mixer.PlayingVoices, 0, slots);
        }
        foreach (var loop in loops) mixer.StopLoop(loop, 0f);

        // Every voice ends by itself now: each one-shot plays out, each loop fades to nothing.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (mixer.PlayingVoices > 0 && mixing.IsAlive && DateTime.UtcNow < deadline) Thread.Sleep(1);
        Volatile.Write(ref stop, true);
        // The join comes before failure and mixes are read: both are plain variables written by
        // the other thread.
        mixing.Join();
        Assert.Null(failure);
        Assert.True(mixes > 0);
        Assert.Equal(0, mixer.PlayingVoices);
        Assert.Equal(slots, FreeSlots(mixer));
    }
}
