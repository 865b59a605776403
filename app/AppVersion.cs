using System.Reflection;

namespace Hotplate.App;

/// <summary>The game's version as the build stamped it (Directory.Build.props), for the log and the release names.</summary>
public static class AppVersion
{
    public static string Text { get; } =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
