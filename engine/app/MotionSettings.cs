namespace Hearth;

/// <summary>
/// The player's choice of calmer motion, kept in settings/motion.json of the config folder. No choice (null) follows
/// the system's preference, as the host reports it; a damaged file is one warning and no choice.
/// </summary>
/// <param name="ReducedMotion">On or off as the player chose; null until they choose.</param>
public sealed record MotionSettings(bool? ReducedMotion = null)
{
    public static string PathIn(string configPath) => Path.Combine(configPath, "settings", "motion.json");

    public static MotionSettings Load(string configPath) =>
        SettingsFile.Read(PathIn(configPath), () => SettingsJson.Default.MotionSettings, "motion settings",
            "the system's motion preference is followed") ?? new MotionSettings();

    /// <summary>Writes the settings atomically; a failure is one warning and the game plays on.</summary>
    public void Save(string configPath) => SettingsFile.Write(PathIn(configPath), this, SettingsJson.Default.MotionSettings, "motion settings");
}
