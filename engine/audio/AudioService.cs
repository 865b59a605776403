namespace Hearth;

/// <summary>
/// The world's sound: one-shots and loops on the effects and music buses, under the player's settings. Requests go
/// to <see cref="Device"/>, the recording stand-in until the desktop installs its mixer. One-shots on a silent bus are
/// not sent at all; loops keep running silently, so music switched back on resumes where it is.
/// </summary>
public sealed class AudioService
{
    private readonly string configPath;
    private readonly WorldTime time;
    private readonly OneShotVariety variety = new();
    private IAudioDevice device = new RecordingAudio();
    private AudioSettings? settings;
    private bool mutedThisRun;

    internal AudioService(string configPath, bool mutedThisRun, WorldTime time)
    {
        this.configPath = configPath;
        this.time = time;
        this.mutedThisRun = mutedThisRun;
    }

    public IAudioDevice Device
    {
        get => device;
        set
        {
            device = value;
            ApplyGains();
        }
    }

    /// <summary>The settings in force, read on first use (so a damaged file's warning reaches the world's logs); <see cref="Change"/> also remembers them.</summary>
    public AudioSettings Settings
    {
        get
        {
            if (settings is null)
            {
                settings = AudioSettings.Load(configPath);
                ApplyGains();
            }
            return settings;
        }
    }

    /// <summary>
    /// The game is paused (its pause menu shows): the desktop's output stops where it is and goes on from there when
    /// this clears, as it does while the window is minimised.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>Silent now: muted in the settings, or for this run only (the command line's --mute).</summary>
    public bool IsMuted => Settings.Muted || mutedThisRun;

    /// <summary>Puts <paramref name="changed"/> in force and writes it to settings/audio.json.</summary>
    public void Change(AudioSettings changed)
    {
        settings = changed;
        ApplyGains();
        changed.Save(configPath);
    }

    /// <summary>Mutes or unmutes. Unmuting also lifts a mute for this run; the remembered switch changes only when it differs.</summary>
    public void ToggleMute()
    {
        var wasMuted = IsMuted;
        mutedThisRun = false;
        if (Settings.Muted != !wasMuted) Change(Settings with { Muted = !wasMuted });
        else ApplyGains();
    }

    public float BusGain(AudioBus bus)
    {
        if (IsMuted) return 0f;
        var s = Settings;
        return s.MasterVolume * (bus == AudioBus.Music ? s.MusicOn ? s.MusicVolume : 0f : s.EffectsOn ? s.EffectsVolume : 0f);
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once, varied by its <see cref="SoundClip.PitchSpread"/> and
    /// <see cref="SoundClip.VolumeSpread"/>; not heard within its <see cref="SoundClip.MinGapSeconds"/> of the last one
    /// (in real time, so a slowed game does not thin its cues more).
    /// </summary>
    public void Play(SoundClip? clip, AudioBus bus = AudioBus.Effects, float volume = 1f, float pitch = 1f, float pan = 0f)
    {
        if (clip is null || BusGain(bus) <= 0f || !variety.Admits(clip, time.UnscaledTime)) return;
        device.Play(clip, bus, volume * variety.Volume(clip), pitch * variety.Pitch(clip), pan);
    }

    /// <summary>
    /// Starts a loop fading in, from <paramref name="startAt"/> (a fraction of its length) at <paramref name="pan"/>; the
    /// handle of no voice when <paramref name="clip"/> is missing or every voice is taken.
    /// </summary>
    public AudioVoice StartLoop(SoundClip? clip, AudioBus bus, float volume, float fadeSeconds = 0.2f, float startAt = 0f, float pan = 0f) =>
        clip is null ? default : device.StartLoop(clip, bus, volume, fadeSeconds, startAt, pan);

    public void FadeLoop(AudioVoice voice, float volume, float fadeSeconds = 0.2f)
    {
        if (!voice.IsNone) device.FadeLoop(voice, volume, fadeSeconds);
    }

    public void StopLoop(AudioVoice voice, float fadeSeconds = 0.3f)
    {
        if (!voice.IsNone) device.StopLoop(voice, fadeSeconds);
    }

    /// <summary>Fades the whole output out within a few milliseconds, then frees every voice, as quitting does.</summary>
    public void StopAll() => device.StopAll();

    private void ApplyGains()
    {
        device.SetBusGain(AudioBus.Effects, BusGain(AudioBus.Effects));
        device.SetBusGain(AudioBus.Music, BusGain(AudioBus.Music));
    }
}
