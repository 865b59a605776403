namespace Hearth.Desktop;

/// <summary>
/// Declares the game's window full screen to the X desktop (the window-manager hints' "_NET_WM_STATE_FULLSCREEN"), which
/// the window library's borderless full screen only imitates by covering the monitor: with the state set, the window
/// manager keeps panels and docks out of the way and tools see a full-screen window. A window manager that says it
/// supports the hints is asked by a client message to the root window; with none, the window's own property is set,
/// as one would have set it. The window is found by the process id the window library stores on it.
/// </summary>
internal static unsafe class X11FullScreen
{
    private const int ClientMessage = 33;
    private const nint SubstructureNotify = 1 << 19, SubstructureRedirect = 1 << 20;
    private const int PropModeReplace = 0;
    private const nuint AtomType = 4, CardinalType = 6, WindowType = 33;
    private const int Remove = 0, Add = 1, FromApplication = 1;

    /// <summary>Sets or clears the state on this process's window; nothing where there is no X display.</summary>
    public static void Declare(bool fullScreen)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null) return;
        try
        {
            var display = X11.XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return;
            try
            {
                Declare(display, fullScreen);
            }
            finally { X11.XCloseDisplay(display); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warn($"The window could not be declared full screen to the desktop ({e.Message}).");
        }
    }

    private static void Declare(IntPtr display, bool fullScreen)
    {
        var root = (nuint)X11.XDefaultRootWindow(display);
        var window = FindOwnWindow(display, root, X11.XInternAtom(display, "_NET_WM_PID", false), depth: 3);
        if (window == 0) return;
        var state = X11.XInternAtom(display, "_NET_WM_STATE", false);
        var full = X11.XInternAtom(display, "_NET_WM_STATE_FULLSCREEN", false);
        if (HasWindowManager(display, root))
        {
            var message = new X11.ClientMessageEvent
            {
                type = ClientMessage,
                send_event = 1,
                display = display,
                window = window,
                message_type = state,
                format = 32,
            };
            message.data[0] = fullScreen ? Add : Remove;
            message.data[1] = (long)full;
            message.data[3] = FromApplication;
            X11.XSendEvent(display, root, false, SubstructureNotify | SubstructureRedirect, &message);
        }
        else
        {
            nuint value = full;
            X11.XChangeProperty(display, window, state, AtomType, 32, PropModeReplace, (byte*)&value, fullScreen ? 1 : 0);
        }
        X11.XFlush(display);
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
