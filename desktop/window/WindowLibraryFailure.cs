using System.Text.RegularExpressions;

namespace Hearth.Desktop;

/// <summary>
/// Says in one line why the window library could not be loaded, from the loader's report in the runtime's exception:
/// a file missing from the game's folder, a system too old for it, or something else the loader named; each with the
/// system the game needs.
/// </summary>
public static partial class WindowLibraryFailure
{
    private static string LibraryFile =>
        OperatingSystem.IsWindows() ? "raylib.dll" : OperatingSystem.IsMacOS() ? "libraylib.dylib" : "libraylib.so";

    /// <summary>The player's line for <paramref name="loading"/>, the exception that loading the library raised.</summary>
    public static string Describe(Exception loading)
    {
        var report = loading.Message;
        var needs = $"Hotplate needs {SystemRequirements.Minimum}.";
        if (GlibcVersion().Match(report) is { Success: true } glibc)
            return $"The window cannot open: this system's C library is older than glibc {glibc.Groups[1].Value}, which the graphics library " +
                   $"{LibraryFile} needs. {needs}";
        if (MacOsVersion().Match(report) is { Success: true } mac)
            return $"The window cannot open: the graphics library {LibraryFile} was built for macOS {mac.Groups[1].Value}, newer than this one. {needs}";
        if (Missing(report))
            return $"The window cannot open: the graphics library {LibraryFile} is missing from {AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)}. " +
                   $"Unpack the game's archive again. {needs}";
        return $"The window cannot open: the graphics library {LibraryFile} could not be loaded ({FirstReason(report)}). {needs}";
    }

    // Under Linux and macOS the loader lists each path it tried: the file itself is missing only when every try found
    // no file there. Windows says one line for the library and its dependencies alike, so the folder is looked at.
    private static bool Missing(string report)
    {
        var tries = Tries(report).ToList();
        if (tries.Count == 0) return NoFile().IsMatch(report) && !Present();
        return tries.All(t => t.Contains("raylib", StringComparison.Ordinal) && NoFile().IsMatch(t));
    }

    private static bool Present()
    {
        var folder = AppContext.BaseDirectory;
        if (File.Exists(Path.Combine(folder, LibraryFile))) return true;
        var runtimes = Path.Combine(folder, "runtimes");
        return Directory.Exists(runtimes) && Directory.EnumerateFiles(runtimes, LibraryFile, SearchOption.AllDirectories).Any();
    }

    private static string FirstReason(string report) =>
        Tries(report).FirstOrDefault(t => !NoFile().IsMatch(t)) ?? Tries(report).FirstOrDefault() ?? report.Trim();

    private static IEnumerable<string> Tries(string report) =>
        report.Split('\n').Skip(1).Select(l => l.Trim().TrimEnd(')').Trim()).Where(l => l.Length > 0);

    [GeneratedRegex(@"GLIBC_([0-9.]+)' not found")]
    private static partial Regex GlibcVersion();

    [GeneratedRegex(@"built for macOS ([0-9.]+) which is newer than running OS")]
    private static partial Regex MacOsVersion();

    [GeneratedRegex(@"No such file or directory|no such file|cannot find the file|could not be found", RegexOptions.IgnoreCase)]
    private static partial Regex NoFile();
}
