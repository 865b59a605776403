using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Hotplate.App;

/// <summary>
/// The Windows release is a GUI program, which Windows starts without a console, so a double-click opens no console
/// window beside the game. Started from a terminal, it borrows the terminal's console for --help, --version and errors.
/// </summary>
[SupportedOSPlatform("windows")]
public static class WindowsConsole
{
    private const uint ParentProcess = uint.MaxValue;
    private const int AccessDenied = 5, StandardError = -12;

    /// <summary>True when what the program writes is read somewhere: a terminal, a console of its own or a redirection.</summary>
    public static bool AttachToParent()
    {
        if (AttachConsole(ParentProcess))
        {
            // The console writers may have been made before the attach, writing to nothing.
            Console.SetOut(Reopened(Console.OpenStandardOutput()));
            Console.SetError(Reopened(Console.OpenStandardError()));
            return true;
        }
        // A console build (dotnet run) has a console already; a parent that reads the output passed its own handles.
        return Marshal.GetLastPInvokeError() == AccessDenied || GetStdHandle(StandardError) is not (0 or -1);
    }

    private static StreamWriter Reopened(Stream stream) => new(stream, Console.OutputEncoding) { AutoFlush = true };

    [DllImport("kernel32.dll", SetLastError = true)]
    private static extern bool AttachConsole(uint processId);

    [DllImport("kernel32.dll")]
    private static extern nint GetStdHandle(int which);
}
