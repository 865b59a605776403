using System.Runtime.InteropServices;
using static Hearth.Desktop.X11;

namespace Hearth.Desktop;

/// <summary>
/// What the X display tells before the window library opens a window on it, asked on a connection of our own: whether
/// a server answers at all, and the desktop's "Xft.dpi" setting, by which the library scales a window however odd it is.
/// </summary>
internal static class X11Display
{
    private const float DefaultDpi = 96;
    private static IntPtr held;

    /// <summary>Why no window can open on the display <paramref name="name"/> (DISPLAY), or none; and the desktop's
    /// scale for a window, worked out as the window library does (1 without a setting).</summary>
    public static (string? Problem, float Scale) Ask(string name)
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return ($"The window cannot open: no X display answers at '{name}' (DISPLAY). Start the game in a desktop session " +
                        "(on Wayland, one with its X11 support), or use --headless.", 1);
            // Held until the window has its own connection: a server whose last client leaves resets, and the window's
            // connection made meanwhile fails (a bare Xvfb, as tests and xvfb-run have it).
            held = display;
            return (null, Scale(display));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return ($"The window cannot open: the X library is missing ({e.Message}). Install the desktop's X11 libraries, or use --headless.", 1);
        }
    }

    /// <summary>Closes the connection <see cref="Ask"/> kept, once the window has its own.</summary>
    public static void Release()
    {
        if (held == IntPtr.Zero) return;
        XCloseDisplay(held);
        held = IntPtr.Zero;
    }

    // The window library reads the setting through the X resource database and takes its leading number as C's atof does.
    private static float Scale(IntPtr display)
    {
        var resources = XResourceManagerString(display);
        if (resources == IntPtr.Zero) return 1;
        XrmInitialize();
        var database = XrmGetStringDatabase(resources);
        if (database == IntPtr.Zero) return 1;
        try
        {
            if (XrmGetResource(database, "Xft.dpi", "Xft.Dpi", out var type, out var value) == 0 || type == IntPtr.Zero) return 1;
            return Marshal.PtrToStringUTF8(type) == "String" ? (float)Glibc.atof(value.addr) / DefaultDpi : 1;
        }
        finally { XrmDestroyDatabase(database); }
    }
}
