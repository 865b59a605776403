namespace Hearth;

/// <summary>
/// The folders one game writes, each holding its own subfolders: <see cref="Data"/> the saves and service records,
/// <see cref="Config"/> the "settings" folder, <see cref="State"/> the "logs" folder. By default each platform's own:
/// under Linux the freedesktop base directories, under Windows the roaming folder and, for logs, the local one; a
/// folder given on the command line holds all three.
/// </summary>
public sealed record DataRoots(string Data, string Config, string State)
{
    /// <summary>Everything in one folder, as a folder given on the command line keeps it.</summary>
    public static DataRoots InOne(string folder) => new(folder, folder, folder);

    /// <summary>
    /// The platform's per-user folders, always full paths; an <see cref="IOException"/> says why there are none.
    /// Under Linux an unset (or relative) XDG_CONFIG_HOME or XDG_STATE_HOME means the convention's default.
    /// </summary>
    public static DataRoots PlatformDefault(string appName = "hotplate")
    {
        var data = DataFolder.PlatformDefault(appName);
        if (OperatingSystem.IsWindows())
        {
            var local = DataFolder.Known(Environment.SpecialFolder.LocalApplicationData, "%LOCALAPPDATA%");
            return new(data, data, Path.Combine(local, Path.GetFileName(data)));
        }
        if (OperatingSystem.IsMacOS()) return InOne(data);
        return new(data, Freedesktop("XDG_CONFIG_HOME", ".config", appName), Freedesktop("XDG_STATE_HOME", Path.Combine(".local", "state"), appName));
    }

    /// <summary>Each different folder once.</summary>
    public IReadOnlyList<string> Distinct => new[] { Data, Config, State }.Distinct().ToArray();

    private static string Freedesktop(string variable, string underHome, string appName)
    {
        var set = Environment.GetEnvironmentVariable(variable);
        var root = string.IsNullOrEmpty(set) || !Path.IsPathRooted(set)
            ? Path.Combine(DataFolder.Known(Environment.SpecialFolder.UserProfile, "HOME"), underHome)
            : set;
        return Path.Combine(root, appName);
    }
}
