namespace Hearth;

/// <summary>Where the game keeps its saves, logs, settings and service records.</summary>
public static class DataFolder
{
    /// <summary>
    /// The platform's per-user data folder for the application, always a full path. An <see cref="IOException"/>
    /// says why there is none: the system names no home folder, or HOME is not a full path.
    /// </summary>
    public static string PlatformDefault(string appName = "hotplate")
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Known(Environment.SpecialFolder.ApplicationData, "%APPDATA%"), Capitalised(appName));
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Known(Environment.SpecialFolder.UserProfile, "HOME"), "Library", "Application Support", Capitalised(appName));
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg)
            ? Path.Combine(Known(Environment.SpecialFolder.UserProfile, "HOME"), ".local", "share")
            : xdg;
        return Path.Combine(root, appName);
    }

    // Not verified: a folder that does not exist yet is made (or its failure says where), where the runtime would give
    // an empty path, and the data folder would land wherever the game was started from.
    internal static string Known(Environment.SpecialFolder folder, string setting)
    {
        var path = Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
        if (Path.IsPathFullyQualified(path)) return path;
        throw new IOException(path.Length == 0
            ? $"the system names no folder for this user's data ({setting}); give one with --data-dir DIR"
            : $"{setting} is '{path}', not a full path, so it names no folder for this user's data; set it, or give one with --data-dir DIR");
    }

    private static string Capitalised(string name) => name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name[1..];
}
