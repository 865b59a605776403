using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// raylib goes on drawing after a window it could not open, into a crash (exit 139, nothing said), but the graphics
/// library's report of why comes through raylib's log first. So while a window opens that log is watched, and a report
/// that no window can be had is handed, in words, to a step that ends the process before raylib goes on.
/// </summary>
internal static unsafe class WindowOpening
{
    // The graphics library's error numbers that mean no window: no OpenGL at all, not the version asked, no pixel
    // format for it, no display.
    private const int ApiUnavailable = 0x10006, VersionUnavailable = 0x10007, FormatUnavailable = 0x10009, PlatformUnavailable = 0x1000E;
    private const string ErrorHead = "GLFW: Error: ";

    private static Action<string>? refused;

    /// <summary>Runs <paramref name="open"/>; should the window be refused meanwhile, <paramref name="endProcess"/> is told why and must not return.</summary>
    public static void Watch(Action open, Action<string> endProcess)
    {
        refused = endProcess;
        Raylib.SetTraceLogCallback(&Trace);
        try
        {
            open();
        }
        finally
        {
            Raylib.SetTraceLogCallback(null);
            refused = null;
            DisplayCheck.Done();
        }
    }

    /// <summary>Why no window can be had, in words for the player, when <paramref name="line"/> of raylib's log says so.</summary>
    public static string? Refusal(string line)
    {
        if (!line.StartsWith(ErrorHead, StringComparison.Ordinal)) return null;
        var rest = line[ErrorHead.Length..];
        var end = rest.IndexOf(' ');
        if (end < 0 || !int.TryParse(rest[..end], out var code)) return null;
        var description = rest.IndexOf("Description: ", StringComparison.Ordinal) is var at and >= 0 ? rest[(at + 13)..] : rest;
        return code switch
        {
            ApiUnavailable => $"The window cannot open: the display offers no OpenGL ({description}). Install the graphics driver's OpenGL support, or use --headless.",
            VersionUnavailable => "The window cannot open: the graphics driver offers an OpenGL older than 3.3, which the game needs. Update the driver; " +
                                  $"LIBGL_ALWAYS_SOFTWARE=1 draws without the graphics card (slowly). Or use --headless. ({description})",
            FormatUnavailable or PlatformUnavailable => $"The window cannot open: {description}. Update the graphics driver, or use --headless.",
            _ => null,
        };
    }

    // Lines go on to the console as raylib prints them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Trace(int level, sbyte* text, sbyte* args)
    {
        var line = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        if (Refusal(line) is { } why && refused is { } end) end(why);
        Console.WriteLine($"{Word((TraceLogLevel)level)}: {line}");
    }

    private static string Word(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Warning => "WARNING",
        TraceLogLevel.Error => "ERROR",
        TraceLogLevel.Fatal => "FATAL",
        TraceLogLevel.Info => "INFO",
        _ => "DEBUG",
    };
}
