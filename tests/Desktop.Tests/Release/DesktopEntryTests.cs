using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>The Linux folder's install-desktop-entry, run from a folder whose path a menu entry must quote.</summary>
public sealed class DesktopEntryTests : IDisposable
{
    private readonly TempFolder temp = new();

    // Exec quotes the path, escapes \ " ` $ with a backslash and doubles %; the file's own escaping doubles backslashes.
    // The path's % went in as it was, which reads as a field code, and its \ as three backslashes.
    [Fact]
    public void The_menu_entry_quotes_a_path_with_spaces_quotes_and_percent_signs_as_its_format_asks()
    {
        if (!OperatingSystem.IsLinux()) return;
        var folder = temp.File("Spiele für Jörg/100% \"gut\" $HOME \\x");
        var packaging = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "app", "packaging", "linux");
        Directory.CreateDirectory(Path.Combine(folder, "resources", "icon"));
        foreach (var size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
            File.WriteAllText(Path.Combine(folder, "resources", "icon", $"hotplate-{size}.png"), "icon");
        foreach (var file in new[] { "install-desktop-entry", "hotplate.desktop", "org.hotplate.Hotplate.metainfo.xml" })
            File.Copy(Path.Combine(packaging, file), Path.Combine(folder, file));

        var start = new ProcessStartInfo("sh", [Path.Combine(folder, "install-desktop-entry")]) { RedirectStandardOutput = true, UseShellExecute = false };
        start.Environment["XDG_DATA_HOME"] = temp.File("share");
        using var run = Process.Start(start)!;
        var said = run.StandardOutput.ReadToEnd();
        run.WaitForExit();

        Assert.Equal(0, run.ExitCode);
        var exec = Assert.Single(File.ReadAllLines(temp.File("share/applications/hotplate.desktop")), line => line.StartsWith("Exec=", StringComparison.Ordinal));
        Assert.Equal($"Exec=\"{temp.Path}/Spiele für Jörg/100%% \\\\\"gut\\\\\" \\\\$HOME \\\\\\\\x/hotplate\"", exec);
        Assert.Contains("path has a %", said);
    }

    public void Dispose() => temp.Dispose();
}
