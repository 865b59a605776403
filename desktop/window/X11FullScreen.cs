namespace Hearth.Desktop;

/// <summary>
/// The game's window full screen as the X desktop knows it (the window-manager hints' "_NET_WM_STATE_FULLSCREEN"),
/// which the window library's borderless full screen only imitates by covering the monitor. A window manager that says
/// it follows the hints is asked, by a client message to the root window, to make the window full screen itself, as
/// it does any program's: it keeps panels and docks out of the way and gives the window back its place and size
/// after. With none, the window library's borderless window covers the monitor and the state is set on the window's
/// own property, as a window manager would have set it. The window is found by the process id the window library
/// stores on it.
/// </summary>
internal static unsafe class X11FullScreen
{
    private const int ClientMessage = 33;
    private const nint SubstructureNotify = 1 << 19, SubstructureRedirect = 1 << 20;
    private const int PropModeReplace = 0;
    private const nuint AtomType = 4, CardinalType = 6, WindowType = 33;
    private const int Remove = 0, Add = 1, FromApplication = 1;

    /// <summary>Asks the window manager to put this process's window in or out of full screen; false when there is none to ask (or no X display).</summary>
    public static bool AskWindowManager(bool fullScreen) => WithDisplay((display, root, window) =>
    {
        if (!HasWindowManager(display, root)) return false;
        var message = new X11.ClientMessageEvent
        {
            type = ClientMessage,
            send_event = 1,
            display = display,
            window = window,
            message_type = X11.XInternAtom(display, "_NET_WM_STATE", false),
            format = 32,
        };
        message.data[0] = fullScreen ? Add : Remove;
        message.data[1] = (long)X11.XInternAtom(display, "_NET_WM_STATE_FULLSCREEN", false);
        message.data[3] = FromApplication;
        X11.XSendEvent(display, root, false, SubstructureNotify | SubstructureRedirect, &message);
        return true;
    });

    /// <summary>Sets or clears the state on the window's own property, where no window manager keeps it.</summary>
    public static void MarkOwnState(bool fullScreen) => WithDisplay((display, _, window) =>
    {
        nuint full = X11.XInternAtom(display, "_NET_WM_STATE_FULLSCREEN", false);
        X11.XChangeProperty(display, window, X11.XInternAtom(display, "_NET_WM_STATE", false), AtomType, 32, PropModeReplace, (byte*)&full,
            fullScreen ? 1 : 0);
        return true;
    });

    private static bool WithDisplay(Func<IntPtr, nuint, nuint, bool> act)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null) return false;
        try
        {
            var display = X11.XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            try
            {
                var root = (nuint)X11.XDefaultRootWindow(display);
                var window = FindOwnWindow(display, root, X11.XInternAtom(display, "_NET_WM_PID", false), depth: 3);
                if (window == 0) return false;
                var done = act(display, root, window);
                X11.XFlush(display);
                return done;
            }
            finally { X11.XCloseDisplay(display); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warn($"The window's full-screen state could not be told to the desktop ({e.Message}).");
            return false;
        }
    }

    // A window manager that follows the hints names its check window on the root.
    private static bool HasWindowManager(IntPtr display, nuint root) =>
        ReadWord(display, root, X11.XInternAtom(display, "_NET_SUPPORTING_WM_CHECK", false), WindowType) is not null;

    // Top-level windows sit under the root, or one or two levels down inside a window manager's frames.
    private static nuint FindOwnWindow(IntPtr display, nuint window, nuint pidAtom, int depth)
    {
        if (ReadWord(display, window, pidAtom, CardinalType) == (nuint)Environment.ProcessId) return window;
        if (depth == 0 || X11.XQueryTree(display, window, out _, out _, out var children, out var count) == 0) return 0;
        try
        {
            for (var i = 0; i < count; i++)
                if (FindOwnWindow(display, children[i], pidAtom, depth - 1) is var found and not 0) return found;
            return 0;
        }
        finally
        {
            if (children != null) X11.XFree(children);
        }
    }

    private static nuint? ReadWord(IntPtr display, nuint window, nuint property, nuint type)
    {
        if (X11.XGetWindowProperty(display, window, property, 0, 1, false, type, out _, out var format, out var items, out _, out var value) != 0)
            return null;
        try
        {
            // Format-32 properties come back as C longs, one machine word each.
            return format == 32 && items >= 1 ? *(nuint*)value : null;
        }
        finally
        {
            if (value != null) X11.XFree(value);
        }
    }
}
