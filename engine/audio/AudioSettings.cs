using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hearth;

/// <summary>
/// The player's sound choices, kept in settings/audio.json of the data folder. Volumes are gains from 0 to 1 (a
/// volume control shows them along <see cref="VolumeCurve"/>); values outside are brought inside on reading. A damaged file is one warning and the defaults, and is replaced at the next change.
/// </summary>
public sealed record AudioSettings
{
    public static readonly AudioSettings Default = new();

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        // A key given twice is a damaged file, not a silent choice of the last one.
        AllowDuplicateProperties = false,
    };

    public bool EffectsOn { get; init; } = true;
    public float EffectsVolume { get; init; } = 0.8f;
    public bool MusicOn { get; init; } = true;
    public float MusicVolume { get; init; } = 0.5f;
    /// <summary>Haptic pulses heard as quiet clicks, since the desktop has no haptic hardware.</summary>
    public bool HapticClicks { get; init; } = true;
    public bool Muted { get; init; }
    /// <summary>Keep sound playing while the window is not focused (it always pauses while minimised).</summary>
    public bool PlayInBackground { get; init; }

    public static string PathIn(string dataPath) => Path.Combine(dataPath, "settings", "audio.json");

    /// <summary>The remembered settings; the defaults when there are none or the file is damaged (with one warning).</summary>
    public static AudioSettings Load(string dataPath)
    {
        var read = SettingsFile.Read<AudioSettings>(PathIn(dataPath), Json, "audio settings", "the default sound settings are used");
        return read is null ? Default : read with { EffectsVolume = Volume(read.EffectsVolume), MusicVolume = Volume(read.MusicVolume) };
    }

    /// <summary>Writes the settings atomically; a failure is one warning and the game plays on.</summary>
    public void Save(string dataPath) => SettingsFile.Write(PathIn(dataPath), this, Json, "audio settings");

    private static float Volume(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : Default.EffectsVolume;
}
