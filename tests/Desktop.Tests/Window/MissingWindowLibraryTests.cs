using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// A game folder without its window library (a damaged unpack, or a system whose loader refuses it): the start used to
/// end in an unhandled exception's stack trace; it must say what is missing in one line, in the log too, and exit 2.
/// </summary>
public sealed class MissingWindowLibraryTests : IDisposable
{
    private readonly TempFolder temp = new();

    [XWindowFact]
    public void A_folder_without_the_library_says_so_in_one_line()
    {
        var game = temp.File("game");
        CopyWithout(AppContext.BaseDirectory, game, "libraylib.so");
        using var x = new XServer();
        var data = temp.File("data");

        var start = new ProcessStartInfo("dotnet", [Path.Combine(game, "hotplate.dll"), "--data-dir", data, "--frames", "3"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = x.Display;
        using var run = Process.Start(start)!;
        var error = run.StandardError.ReadToEndAsync();
        var output = run.StandardOutput.ReadToEndAsync();
        Assert.True(run.WaitForExit(TimeSpan.FromMinutes(1)), "the game did not end");

        Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}: {error.Result}");
        var said = Assert.Single(error.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var line = said[said.IndexOf("The window cannot open", StringComparison.Ordinal)..];
        Assert.StartsWith($"The window cannot open: the graphics library libraylib.so is missing from {game}.", line);
        Assert.Contains("Hotplate needs glibc 2.35 or newer", line);
        Assert.DoesNotContain("Exception", output.Result + said);
        Assert.Contains(line, File.ReadAllText(Path.Combine(data, "logs", "hotplate.log")));
    }

    private static void CopyWithout(string from, string to, string left)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            if (Path.GetFileName(file) == left) continue;
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose() => temp.Dispose();
}
