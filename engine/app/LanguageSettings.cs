namespace Hearth;

/// <summary>
/// The player's choice of language, kept in settings/language.json of the config folder: a language tag ("de",
/// "pt-BR"). No choice (null) follows the system's language; a damaged file is one warning and no choice.
/// </summary>
/// <param name="Language">The tag the player chose; null until they choose.</param>
public sealed record LanguageSettings(string? Language = null)
{
    public static string PathIn(string configPath) => Path.Combine(configPath, "settings", "language.json");

    public static LanguageSettings Load(string configPath) =>
        SettingsFile.Read(PathIn(configPath), () => SettingsJson.Default.LanguageSettings, "language settings",
            "the system's language is followed") ?? new LanguageSettings();

    /// <summary>Writes the settings atomically; a failure is one warning and the game plays on.</summary>
    public void Save(string configPath) => SettingsFile.Write(PathIn(configPath), this, SettingsJson.Default.LanguageSettings, "language settings");
}
