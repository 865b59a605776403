using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Plays the world's sound on the sound card: the engine's <see cref="AudioMixer"/> becomes the world's audio device,
/// and the audio library's device thread asks it for each stretch of sound as the card needs it. A long frame on the
/// main thread (a level load, a hitch) never starves the card, and a frame makes no call into the audio library. The
/// stream pauses while the window is minimised, and while it is in the background unless the player chose otherwise;
/// it resumes exactly where it stopped. Without a sound card the game plays on silently after one warning.
/// </summary>
public sealed unsafe class WindowAudio : IDisposable
{
    // The library's callback carries no context of its own; one sound card is open at a time.
    private static WindowAudio? playing;
    // Frames of silence that cover the fade and the library's buffers of a device period each (441 frames here).
    private const int SilenceBeforePause = SoundClip.SampleRate * 30 / 1000;
    private const int MostWaitBeforePauseMs = 120;

    private readonly World world;
    private readonly AudioMixer mixer = new();
    private readonly AudioCard card;
    private readonly RealTimePacer pacer = new(SoundClip.SampleRate, Stopwatch.GetTimestamp());
    private bool paused;
    private long framesMixed;
    private Exception? fault;
    private bool faultReported;
    // Set as the device closes: its thread gives silence at once rather than wait for real time.
    private volatile bool closing;

    private WindowAudio(World world, AudioCard card)
    {
        this.world = world;
        this.card = card;
        world.Audio.Device = mixer;
    }

    /// <summary>Plays <paramref name="world"/>'s sound on <paramref name="card"/>; none, after one warning, when there is no usable card.</summary>
    internal static WindowAudio? Open(World world, AudioCard card)
    {
        if (card.Failure is { } why)
        {
            Log.Warn(why);
            return null;
        }
        var audio = new WindowAudio(world, card);
        Volatile.Write(ref playing, audio);
        Raylib.SetAudioStreamCallback(card.Stream, &Fill);
        Raylib.PlayAudioStream(card.Stream);
        Log.Info($"Sound plays on the default audio device, {SoundClip.SampleRate} Hz stereo.");
        return audio;
    }

    /// <summary>Voices the mixer is playing.</summary>
    public int PlayingVoices => mixer.PlayingVoices;

    public bool Paused => paused;

    /// <summary>Sound stops while the window is minimised, and while it is in the background unless the player keeps it playing there.</summary>
    public static bool ShouldPause(bool minimised, bool focused, bool playInBackground) => minimised || !focused && !playInBackground;

    /// <summary>Once a frame: pauses or resumes with the window, and reports a failed mix once.</summary>
    public void Pump(bool minimised, bool focused)
    {
        var pause = world.Audio.Paused || ShouldPause(minimised, focused, world.Audio.Settings.PlayInBackground);
        if (pause != paused)
        {
            paused = pause;
            if (pause) FadeOutThenPause();
            else
            {
                Raylib.ResumeAudioStream(card.Stream);
                mixer.SetOutputOn(true);
            }
        }
        if (!faultReported && Volatile.Read(ref fault) is { } failed)
        {
            faultReported = true;
            Log.Error($"Mixing the sound failed; the game plays on without sound. {failed}");
        }
    }

    // Pausing the stream stops the sound where it is, mid-wave, with a click: the mix fades out first, and the stream
    // pauses once what the card holds is silence. Should the card stop asking, the wait ends after a moment regardless.
    private void FadeOutThenPause()
    {
        FadeOut();
        Raylib.PauseAudioStream(card.Stream);
    }

    private void FadeOut()
    {
        mixer.SetOutputOn(false);
        var start = Stopwatch.GetTimestamp();
        while (mixer.SilentFrames < SilenceBeforePause && Stopwatch.GetElapsedTime(start).TotalMilliseconds < MostWaitBeforePauseMs)
            Thread.Sleep(2);
    }

    // On the library's device thread, while it fills the card's buffer: nothing here may allocate, wait for long or throw.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* samples, uint frames)
    {
        var stereo = new Span<float>(samples, (int)frames * 2);
        var audio = Volatile.Read(ref playing);
        if (audio is null || audio.fault is not null || audio.closing)
        {
            stereo.Clear();
            return;
        }
        try
        {
            // Only an output without a clock, running ahead of real time, is ever held back here.
            var wait = audio.pacer.WaitBefore((int)frames, Stopwatch.GetTimestamp());
            if (wait > 0) Thread.Sleep(wait);
            audio.mixer.Mix(stereo);
            audio.framesMixed += frames;
        }
        catch (Exception e)
        {
            stereo.Clear();
            Volatile.Write(ref audio.fault, e);
        }
    }

    public void Dispose()
    {
        // Closing the card mid-wave clicks as a pause would: what it holds is silence first (a paused stream holds nothing new).
        var start = Stopwatch.GetTimestamp();
        if (!paused) FadeOut();
        var faded = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // Closing the device ends its thread, so no callback runs after this and the count below is final.
        closing = true;
        card.Close();
        Volatile.Write(ref playing, null);
        Log.Info($"The audio device played {framesMixed / (double)SoundClip.SampleRate:0.0} s of sound; it faded out in {faded:0} ms and closed in {Stopwatch.GetElapsedTime(start).TotalMilliseconds - faded:0} ms.");
        if (world.Audio.Device == mixer) world.Audio.Device = new RecordingAudio();
    }
}
