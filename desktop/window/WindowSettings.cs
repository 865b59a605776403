namespace Hearth.Desktop;

/// <summary>The window's size, place and full-screen state, kept in settings/window.json of the config folder.</summary>
public sealed record WindowSettings(int Width, int Height, int? X = null, int? Y = null, bool FullScreen = false)
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int MinimumSide = 120;

    public static readonly WindowSettings Default = new(DefaultWidth, DefaultHeight);

    public static string PathIn(string dataPath) => Path.Combine(dataPath, "settings", "window.json");

    /// <summary>The saved settings, or none when there are none; a damaged file is reported and ignored.</summary>
    public static WindowSettings? Load(string dataPath)
    {
        var path = PathIn(dataPath);
        var settings = SettingsFile.Read(path, () => WindowSettingsJson.Default.WindowSettings, "window settings",
            "the default window is used");
        if (settings is null || settings.Width >= MinimumSide && settings.Height >= MinimumSide) return settings;
        Log.Warn($"The window settings in {path} hold no usable size; the default window is used.");
        return null;
    }

    public void Save(string dataPath) =>
        SettingsFile.Write(PathIn(dataPath), this, WindowSettingsJson.Default.WindowSettings, "window settings");
}
