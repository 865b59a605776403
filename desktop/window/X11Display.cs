using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hearth.Desktop;

/// <summary>
/// What the X display offers the window, asked on a connection of our own before the window library opens one: the
/// library crashes the process when the server does not answer, has no OpenGL (GLX) or cannot make an OpenGL 3.3
/// context, and it scales the window by the desktop's "Xft.dpi" setting however odd that is.
/// </summary>
internal static unsafe partial class X11Display
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";
    // GLX attribute names and values, as the OpenGL registry numbers them.
    private const int RenderType = 0x8011, RgbaBit = 1, DrawableType = 0x8010, WindowBit = 1, DoubleBuffer = 5;
    private const int ContextMajor = 0x2091, ContextMinor = 0x2092, ProfileMask = 0x9126, CoreProfileBit = 1;
    private const float DefaultDpi = 96;

    private static int failedRequests;

    /// <summary>Why no game window can open on the display <paramref name="name"/> (DISPLAY), or none; and the
    /// desktop's scale for a window, as the window library will work it out (1 without a setting).</summary>
    public static (string? Problem, float Scale) Ask(string name)
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return ($"The window cannot open: no X display answers at '{name}' (DISPLAY). Start the game in a desktop session " +
                        "(on Wayland, one with its X11 support), or use --headless.", 1);
            try
            {
                return (OpenGlProblem(display, name), Scale(display));
            }
            finally { XCloseDisplay(display); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return ($"The window cannot open: the X or OpenGL library is missing ({e.Message}). Install the graphics driver's OpenGL support, " +
                    "or use --headless.", 1);
        }
    }

    private static string? OpenGlProblem(IntPtr display, string name)
    {
        if (glXQueryExtension(display, out _, out _) == 0)
            return $"The window cannot open: the X display '{name}' offers no OpenGL (GLX). Install the graphics driver's OpenGL support, or use --headless.";
        var wanted = stackalloc int[] { RenderType, RgbaBit, DrawableType, WindowBit, DoubleBuffer, 1, 0 };
        var configs = glXChooseFBConfig(display, XDefaultScreen(display), wanted, out var count);
        if (configs == null || count == 0)
            return $"The window cannot open: the X display '{name}' offers no double-buffered colour OpenGL window. Update the graphics driver, or use --headless.";
        try
        {
            return MakesCoreContext(display, configs[0]) ? null
                : "The window cannot open: the graphics driver offers an OpenGL older than 3.3, which the game needs. Update the driver; " +
                  "LIBGL_ALWAYS_SOFTWARE=1 draws without the graphics card (slowly). Or use --headless.";
        }
        finally { XFree(configs); }
    }

    // A driver without OpenGL 3.3 refuses the context with an X error, which by default ends the process.
    private static bool MakesCoreContext(IntPtr display, IntPtr config)
    {
        var create = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)glXGetProcAddressARB("glXCreateContextAttribsARB");
        if (create == null) return false;
        var attributes = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ProfileMask, CoreProfileBit, 0 };
        failedRequests = 0;
        var previous = XSetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&CountFailure);
        var context = create(display, config, IntPtr.Zero, 1, attributes);
        XSync(display, 0);
        XSetErrorHandler(previous);
        if (context != IntPtr.Zero) glXDestroyContext(display, context);
        return context != IntPtr.Zero && failedRequests == 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int CountFailure(IntPtr display, IntPtr error)
    {
        failedRequests++;
        return 0;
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
            return Marshal.PtrToStringUTF8(type) == "String" ? (float)atof(value.addr) / DefaultDpi : 1;
        }
        finally { XrmDestroyDatabase(database); }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XrmValue
    {
        public uint size;
        public IntPtr addr;
    }

    [LibraryImport(X11)] private static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport(X11)] private static partial int XDefaultScreen(IntPtr display);
    [LibraryImport(X11)] private static partial int XSync(IntPtr display, int discard);
    [LibraryImport(X11)] private static partial int XFree(void* data);
    [LibraryImport(X11)] private static partial IntPtr XSetErrorHandler(IntPtr handler);
    [LibraryImport(X11)] private static partial IntPtr XResourceManagerString(IntPtr display);
    [LibraryImport(X11)] private static partial void XrmInitialize();
    [LibraryImport(X11)] private static partial IntPtr XrmGetStringDatabase(IntPtr data);
    [LibraryImport(X11)] private static partial void XrmDestroyDatabase(IntPtr database);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XrmGetResource(IntPtr database, string name, string className, out IntPtr type, out XrmValue value);
    [LibraryImport(Gl)] private static partial int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);
    [LibraryImport(Gl)] private static partial IntPtr* glXChooseFBConfig(IntPtr display, int screen, int* attributes, out int count);
    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)] private static partial IntPtr glXGetProcAddressARB(string name);
    [LibraryImport(Gl)] private static partial void glXDestroyContext(IntPtr display, IntPtr context);
    [LibraryImport("libc")] private static partial double atof(IntPtr text);
}
