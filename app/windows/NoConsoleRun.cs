using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Hotplate.Content;

namespace Hotplate.App;

/// <summary>
/// A run that nobody reads the output of (the Windows game started from its icon): what a failed start says on standard
/// error, and a crash, reach the player in a message box instead.
/// </summary>
[SupportedOSPlatform("windows")]
public static class NoConsoleRun
{
    private const int Shown = 2000;
    private const uint ErrorIcon = 0x10;

    public static int Run(Func<LaunchOptions, TextWriter, int> launch, IReadOnlyList<string> arguments)
    {
        var said = new TextHead(Shown);
        var told = false;
        void Tell(int code)
        {
            // A second copy has already said so in a window of its own.
            if (told || code is ExitCodes.Ok or ExitCodes.AlreadyRunning || said.ToString().Trim() is not { Length: > 0 } text) return;
            told = true;
            MessageBox(0, text, Words.BeforeStart().Get(MessageText.CouldNotStart.Key), ErrorIcon);
        }
        Console.SetError(said);
        AppDomain.CurrentDomain.UnhandledException += (_, e) => MessageBox(0, e.ExceptionObject.ToString() ?? "", Words.BeforeStart().Get(MessageText.Stopped.Key), ErrorIcon);
        // A window the graphics driver refuses ends the process from inside the window library, without returning here.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Tell(Environment.ExitCode);
        var code = CommandLineRun.Run(launch, arguments);
        Tell(code);
        return code;
    }

    [DllImport("user32.dll", EntryPoint = "MessageBoxW", CharSet = CharSet.Unicode)]
    private static extern int MessageBox(nint owner, string text, string caption, uint type);
}
