using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The default sound card with the game's stream loaded on it, or why there is none. Opening one takes the audio
/// library some 10 ms; it touches neither the window nor the world, so start-up can have a worker do it while the
/// main thread makes the world (<see cref="Prepare"/>).
/// </summary>
internal sealed class AudioCard
{
    private static Task<AudioCard>? preparing;

    private AudioCard(AudioStream stream, string? failure)
    {
        Stream = stream;
        Failure = failure;
    }

    public AudioStream Stream { get; }

    /// <summary>The warning to log when there is no card; none when the stream plays.</summary>
    public string? Failure { get; }

    /// <summary>Starts opening the card on a worker; the main thread must not call the graphics or audio library until <see cref="Take"/>.</summary>
    public static void Prepare() => preparing ??= Task.Run(Open);

    /// <summary>The card <see cref="Prepare"/> opened, once it is open, or one opened now.</summary>
    public static AudioCard Take()
    {
        var prepared = preparing;
        preparing = null;
        return prepared?.Result ?? Open();
    }

    private static AudioCard Open()
    {
        try
        {
            // The libraries' own lines about a missing card would repeat the one warning of the caller.
            AlsaMessages.Drop();
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (!Raylib.IsAudioDeviceReady()) return new(default, "No audio device could be opened; the game plays on without sound.");
            var stream = Raylib.LoadAudioStream(SoundClip.SampleRate, 32, 2);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                Raylib.CloseAudioDevice();
                return new(default, "The audio device refused a sound stream; the game plays on without sound.");
            }
            return new(stream, null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new(default, $"The audio library could not be loaded ({e.Message}); the game plays on without sound.");
        }
    }

    /// <summary>
    /// Closes the device first, then frees the stream. Stopping the stream first would wait for the library's lock,
    /// which its device thread holds through every mix; on an output without a clock that thread is back in the lock
    /// within microseconds of leaving it, and the stop waited seconds for a turn. Closing stops the thread without that
    /// lock, and with the thread gone nothing contends for it.
    /// </summary>
    public void Close()
    {
        if (Failure is not null) return;
        Raylib.CloseAudioDevice();
        Raylib.UnloadAudioStream(Stream);
    }
}
