namespace Hearth;

/// <summary>
/// The player's sound choices, kept in settings/audio.json of the config folder. Volumes are gains from 0 to 1 (a
/// volume control shows them along <see cref="VolumeCurve"/>); values outside are brought inside on reading. A damaged
/// file is one warning and the defaults, and is replaced at the next change. The file is read through the constructor,
/// so a key missing from it keeps the constructor's default.
/// </summary>
/// <param name="MasterVolume">The gain over both buses, as a laptop's own volume key would set it for the game alone.</param>
/// <param name="HapticClicks">Haptic pulses heard as quiet clicks, since the desktop has no haptic hardware; off unless chosen.</param>
/// <param name="PlayInBackground">Keep sound playing while the window is not focused (it always pauses while minimised).</param>
public sealed record AudioSettings(
    bool EffectsOn = true,
    float EffectsVolume = 0.8f,
    bool MusicOn = true,
    float MusicVolume = 0.5f,
    bool HapticClicks = false,
    bool Muted = false,
    bool PlayInBackground = false,
    float MasterVolume = 1f)
{
    public static readonly AudioSettings Default = new();

    public static string PathIn(string dataPath) => Path.Combine(dataPath, "settings", "audio.json");

    /// <summary>The remembered settings; the defaults when there are none or the file is damaged (with one warning).</summary>
    public static AudioSettings Load(string dataPath)
    {
        var read = SettingsFile.Read(PathIn(dataPath), () => SettingsJson.Default.AudioSettings, "audio settings",
            "the default sound settings are used");
        return read is null
            ? Default
            : read with
            {
                EffectsVolume = Volume(read.EffectsVolume, Default.EffectsVolume),
                MusicVolume = Volume(read.MusicVolume, Default.MusicVolume),
                MasterVolume = Volume(read.MasterVolume, Default.MasterVolume),
            };
    }

    /// <summary>Writes the settings atomically; a failure is one warning and the game plays on.</summary>
    public void Save(string dataPath) => SettingsFile.Write(PathIn(dataPath), this, SettingsJson.Default.AudioSettings, "audio settings");

    private static float Volume(float v, float fallback) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : fallback;
}
