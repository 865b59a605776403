namespace Hearth.Desktop;

/// <summary>
/// The game's window full screen as the X desktop knows it (the window-manager hints' "_NET_WM_STATE_FULLSCREEN"),
/// which the window library's borderless full screen only imitates by covering the monitor. A window manager that says
/// it follows the hints is asked, by a client message to the root window, to make the window full screen itself, as
/// it does any program's: it keeps panels and docks out of the way and gives the window back its place and size
/// after. With none, the window library's borderless window covers the monitor and the state is set on the window's
/// own property, as a window manager would have set it.
/// </summary>
internal static unsafe class X11FullScreen
{
    private const int ClientMessage = 33;
    private const nint SubstructureNotify = 1 << 19, SubstructureRedirect = 1 << 20;
    private const int PropModeReplace = 0;
    private const nuint AtomType = 4, WindowType = 33;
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
                var window = X11OwnWindow.Find(display);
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
        X11OwnWindow.ReadWord(display, root, X11.XInternAtom(display, "_NET_SUPPORTING_WM_CHECK", false), WindowType) is not null;
}
