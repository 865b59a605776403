namespace Hearth.Desktop;

/// <summary>This process's top-level window on an X display, found by the process id the window library stores on it.</summary>
internal static unsafe class X11OwnWindow
{
    private const nuint CardinalType = 6;

    /// <summary>The window's id on <paramref name="display"/>, or 0 when there is none.</summary>
    public static nuint Find(IntPtr display) =>
        Find(display, (nuint)X11.XDefaultRootWindow(display), X11.XInternAtom(display, "_NET_WM_PID", false), depth: 3);

    // Top-level windows sit under the root, or one or two levels down inside a window manager's frames.
    private static nuint Find(IntPtr display, nuint window, nuint pidAtom, int depth)
    {
        if (ReadWord(display, window, pidAtom, CardinalType) == (nuint)Environment.ProcessId) return window;
        if (depth == 0 || X11.XQueryTree(display, window, out _, out _, out var children, out var count) == 0) return 0;
        try
        {
            for (var i = 0; i < count; i++)
                if (Find(display, children[i], pidAtom, depth - 1) is var found and not 0) return found;
            return 0;
        }
        finally
        {
            if (children != null) X11.XFree(children);
        }
    }

    /// <summary>The first word of a format-32 property of <paramref name="window"/>, or none.</summary>
    public static nuint? ReadWord(IntPtr display, nuint window, nuint property, nuint type)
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
