using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Plays the world's sound on the sound card: the engine's <see cref="AudioMixer"/> becomes the world's audio device
/// and, once a frame, fills whichever of the stream's two buffers the card has used. Buffers are short enough for a
/// click to follow its press within a few frames, and long enough that a slow frame does not starve the card. The
/// stream pauses while the window is minimised, and while it is in the background unless the player chose otherwise;
/// it resumes exactly where it stopped. Without a sound card the game plays on silently after one warning.
/// </summary>
public sealed unsafe class WindowAudio : IDisposable
{
    /// <summary>Frames in each of the stream's two buffers: 23 ms at 44.1 kHz.</summary>
    public const int FramesPerBuffer = 1024;

    private readonly World world;
    private readonly AudioMixer mixer = new();
    private readonly float[] buffer = new float[FramesPerBuffer * 2];
    private readonly AudioCard card;
    private bool paused;
    private long buffersPlayed;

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
        Log.Info($"Sound plays on the default audio device, {SoundClip.SampleRate} Hz stereo.");
        return new WindowAudio(world, card);
    }

    /// <summary>Voices the mixer is playing.</summary>
    public int PlayingVoices => mixer.PlayingVoices;

    public bool Paused => paused;

    /// <summary>Sound stops while the window is minimised, and while it is in the background unless the player keeps it playing there.</summary>
    public static bool ShouldPause(bool minimised, bool focused, bool playInBackground) => minimised || !focused && !playInBackground;

    /// <summary>Once a frame: pauses or resumes with the window, then refills the buffers the card has played.</summary>
    public void Pump(bool minimised, bool focused)
    {
        var pause = ShouldPause(minimised, focused, world.Audio.Settings.PlayInBackground);
        if (pause != paused)
        {
            paused = pause;
            if (pause) Raylib.PauseAudioStream(card.Stream);
            else Raylib.ResumeAudioStream(card.Stream);
        }
        if (paused) return;
        // The stream has two buffers; an output without a clock of its own (a null device) would otherwise keep this loop going.
        for (var i = 0; i < 2 && Raylib.IsAudioStreamProcessed(card.Stream); i++)
        {
            mixer.Mix(buffer);
            fixed (float* samples = buffer) Raylib.UpdateAudioStream(card.Stream, samples, FramesPerBuffer);
            buffersPlayed++;
        }
    }

    public void Dispose()
    {
        Log.Info($"The audio device played {buffersPlayed * FramesPerBuffer / (double)SoundClip.SampleRate:0.0} s of sound.");
        if (world.Audio.Device == mixer) world.Audio.Device = new RecordingAudio();
        card.Close();
    }
}
