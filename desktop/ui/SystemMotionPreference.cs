using System.ComponentModel;
using System.Diagnostics;

namespace Hearth.Desktop;

/// <summary>
/// Whether the desktop asks programs for less animation: GNOME's "enable-animations" switch, read through gsettings
/// where it is installed. Anywhere else, or when the answer does not come, there is no such preference.
/// </summary>
internal static class SystemMotionPreference
{
    private const int AnswerWaitMilliseconds = 2000;

    /// <summary>True when the desktop has animations switched off.</summary>
    public static bool PrefersReduced()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            // The arguments go to the program as they are, through no shell.
            var start = new ProcessStartInfo("gsettings", ["get", "org.gnome.desktop.interface", "enable-animations"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process is null) return false;
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginErrorReadLine();
            var answer = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(AnswerWaitMilliseconds) || !answer.Wait(AnswerWaitMilliseconds))
            {
                process.Kill();
                return false;
            }
            return process.ExitCode == 0 && IsOff(answer.Result);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or AggregateException)
        {
            return false;
        }
    }

    private static bool IsOff(string answer) => answer.Trim() == "false";
}
