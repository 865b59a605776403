namespace Hearth.Desktop;

/// <summary>
/// Wakes a window library that is waiting for window events (the minimised game sleeps so), by sending its window an
/// empty client message from another connection to the display: a quit asked for by a signal then ends the game at
/// once, not at the next event the desktop happens to send.
/// </summary>
internal static unsafe class X11Wake
{
    private const int ClientMessage = 33;

    /// <summary>Sends the message; nothing where there is no X display. Safe from any thread.</summary>
    public static void Window()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null) return;
        try
        {
            var display = X11.XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return;
            try
            {
                var window = X11OwnWindow.Find(display);
                if (window == 0) return;
                var message = new X11.ClientMessageEvent
                {
                    type = ClientMessage,
                    send_event = 1,
                    display = display,
                    window = window,
                    message_type = X11.XInternAtom(display, "HOTPLATE_WAKE", false),
                    format = 32,
                };
                X11.XSendEvent(display, window, false, 0, &message);
                X11.XFlush(display);
            }
            finally { X11.XCloseDisplay(display); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window library is not waiting on X either.
        }
    }
}
