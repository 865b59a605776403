namespace Hearth;

/// <summary>
/// Where the audio service sends its requests: the desktop's mixer over the sound card, or the recording stand-in.
/// Every call returns at once and never fails; volumes are from 0 to 1, pitch is a playback-rate factor, pan runs
/// from -1 (left) to 1 (right).
/// </summary>
public interface IAudioDevice
{
    /// <summary>Plays <paramref name="clip"/> once.</summary>
    void Play(SoundClip clip, AudioBus bus, float volume, float pitch, float pan);

    /// <summary>
    /// Starts <paramref name="clip"/> looping from <paramref name="startAt"/> (a fraction of its length, 0 its start)
    /// at <paramref name="pan"/>, rising from silence to <paramref name="volume"/> over <paramref name="fadeSeconds"/>.
    /// </summary>
    AudioVoice StartLoop(SoundClip clip, AudioBus bus, float volume, float fadeSeconds, float startAt = 0f, float pan = 0f);

    /// <summary>Moves a looping voice's volume to <paramref name="volume"/> over <paramref name="fadeSeconds"/>.</summary>
    void FadeLoop(AudioVoice voice, float volume, float fadeSeconds);

    /// <summary>Fades a looping voice out over <paramref name="fadeSeconds"/>, then frees it.</summary>
    void StopLoop(AudioVoice voice, float fadeSeconds);

    /// <summary>Sets a bus's gain (its volume times master, or 0 when off or muted); running voices follow smoothly.</summary>
    void SetBusGain(AudioBus bus, float gain);

    /// <summary>Silences and frees every voice: at once, or after fading the output out over a few milliseconds (a sounding device), so nothing clicks.</summary>
    void StopAll();

    /// <summary>Voices sounding or fading out now.</summary>
    int PlayingVoices { get; }
}
