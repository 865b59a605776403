/*
 * Asks the fc-match program for a bold sans-serif font and, when that gives no usable answer,
 * takes the first usable entry of a fixed list. Both routes go through the same check, so a
 * returned path ended in .ttf or .otf and existed when checked; null means neither route found
 * one.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Hearth.Desktop;

/// <summary>Finds a bold sans-serif TrueType font on this machine: fontconfig first, then the usual places.</summary>
internal static class FontLocator
{
    /// <summary>
    /// Tried in this order and the first usable one wins, so preferred fonts belong nearer the top.
    /// </summary>
    private static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    ];

    public static string? Find() => FromFontconfig() ?? KnownPaths.FirstOrDefault(IsUsable);

    private static string? FromFontconfig()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match", ["--format=%{file}", "sans-serif:bold"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(2000)) return null;
            return process.ExitCode == 0 && IsUsable(output) ? output : null;
        }
        catch (Win32Exception)
        {
            // Process.Start throws this when the program cannot be started, as where fontconfig is
            // not installed; null sends Find on to KnownPaths.
            return null;
        }
    }

    // raylib reads TrueType and OpenType outlines; fontconfig may also answer with bitmap or Type 1 fonts.
    private static bool IsUsable(string path) =>
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) && File.Exists(path);
}
