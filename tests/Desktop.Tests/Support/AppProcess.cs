using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Runs the built hotplate executable as a child process, the way a player or CI starts it.</summary>
public static class AppProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    /// <summary>The app's entry assembly, copied beside the tests by the project reference.</summary>
    public static string AppDll => Path.Combine(AppContext.BaseDirectory, "hotplate.dll");

    public static string? XvfbRun => FindOnPath("xvfb-run");

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// Runs the app with <paramref name="arguments"/>, under xvfb-run when <paramref name="underXvfb"/>. xvfb-run's own
    /// failures (a display taken by a run starting at the same moment, its temporary folder not cleaned up) replace the
    /// app's exit code with one of its own; such a run tells nothing of the app, so it is made again, twice at most.
    /// </summary>
    public static Result Run(IEnumerable<string> arguments, bool underXvfb = false, IDictionary<string, string?>? environment = null,
        string? workingFolder = null)
    {
        for (var attempt = 1; ; attempt++)
        {
            var result = RunOnce(arguments, underXvfb, environment, workingFolder);
            if (!underXvfb || attempt == 3 || !result.Error.Contains("xvfb-run: error:")) return result;
        }
    }

    private static Result RunOnce(IEnumerable<string> arguments, bool underXvfb, IDictionary<string, string?>? environment, string? workingFolder)
    {
        var start = underXvfb
            ? new ProcessStartInfo(XvfbRun!, ["-a", "-s", "-screen 0 1280x1024x24", "dotnet", AppDll, .. arguments])
            : new ProcessStartInfo("dotnet", [AppDll, .. arguments]);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        if (workingFolder is not null) start.WorkingDirectory = workingFolder;
        // The game speaks the system's language: the tests read its English, whatever the machine speaks.
        start.Environment["LC_ALL"] = "C.UTF-8";
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>()) start.Environment[key] = value;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"hotplate {string.Join(' ', arguments)} did not end within two minutes.");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    public static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, program);
            if (folder.Length > 0 && File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
