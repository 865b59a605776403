namespace Hearth;

/// <summary>
/// The player's text size, kept in settings/text.json of the config folder; a missing or damaged file is normal size
/// (a damaged one with one warning).
/// </summary>
/// <param name="Size">The size chosen.</param>
public sealed record TextSettings(TextSize Size = TextSize.Normal)
{
    public static string PathIn(string configPath) => Path.Combine(configPath, "settings", "text.json");

    public static TextSettings Load(string configPath)
    {
        var read = SettingsFile.Read(PathIn(configPath), () => SettingsJson.Default.TextSettings, "text settings", "text is normal size");
        // A number in the file that names no choice reads as an enum value all the same.
        if (read is not null && !Enum.IsDefined(read.Size))
        {
            Log.Warn($"The text settings in {PathIn(configPath)} name no text size ({(int)read.Size}); text is normal size.");
            return new TextSettings();
        }
        return read ?? new TextSettings();
    }

    /// <summary>Writes the settings atomically; a failure is one warning and the game plays on.</summary>
    public void Save(string configPath) => SettingsFile.Write(PathIn(configPath), this, SettingsJson.Default.TextSettings, "text settings");
}
