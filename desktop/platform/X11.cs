using System.Runtime.InteropServices;

namespace Hearth.Desktop;

/// <summary>
/// The Xlib and X input extension calls the desktop makes on connections of its own, beside the window library's:
/// the display check and its scale setting, and the raw button events. Callers catch <see cref="DllNotFoundException"/>
/// where the libraries are missing.
/// </summary>
internal static unsafe partial class X11
{
    private const string Xlib = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    /// <summary>What every X generic event starts with: which extension sent it and its kind there.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct GenericEventHead
    {
        public int type;
        public nuint serial;
        public int send_event;
        public IntPtr display;
        public int extension;
        public int evtype;
    }

    /// <summary>A generic event as the queue hands it out, with the extension's data once fetched.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct EventCookie
    {
        public GenericEventHead head;
        public uint cookie;
        public void* data;
    }

    /// <summary>The start of the input extension's raw device event, up to the button or key it names.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct RawEvent
    {
        public GenericEventHead head;
        public nuint time;
        public int deviceid;
        public int sourceid;
        public int detail;
    }

    /// <summary>Which input events to receive from which devices.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct EventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    /// <summary>A value from the X resource database.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct XrmValue
    {
        public uint size;
        public IntPtr addr;
    }

    [LibraryImport(Xlib)] internal static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport(Xlib)] internal static partial int XCloseDisplay(IntPtr display);
    [LibraryImport(Xlib)] internal static partial IntPtr XDefaultRootWindow(IntPtr display);
    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [LibraryImport(Xlib)] internal static partial int XPending(IntPtr display);
    [LibraryImport(Xlib)] internal static partial int XNextEvent(IntPtr display, byte* ev);
    [LibraryImport(Xlib)] internal static partial int XGetEventData(IntPtr display, EventCookie* cookie);
    [LibraryImport(Xlib)] internal static partial void XFreeEventData(IntPtr display, EventCookie* cookie);
    [LibraryImport(Xlib)] internal static partial int XFlush(IntPtr display);
    [LibraryImport(Xlib)]
    internal static partial int XQueryPointer(IntPtr display, IntPtr window, out IntPtr root, out IntPtr child, out int rootX, out int rootY,
        out int windowX, out int windowY, out uint buttons);
    [LibraryImport(Xlib)] internal static partial int XGetPointerMapping(IntPtr display, byte* map, int count);
    [LibraryImport(Xlib)] internal static partial IntPtr XResourceManagerString(IntPtr display);
    [LibraryImport(Xlib)] internal static partial void XrmInitialize();
    [LibraryImport(Xlib)] internal static partial IntPtr XrmGetStringDatabase(IntPtr data);
    [LibraryImport(Xlib)] internal static partial void XrmDestroyDatabase(IntPtr database);
    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int XrmGetResource(IntPtr database, string name, string className, out IntPtr type, out XrmValue value);
    /// <summary>A client message, as sent to the root window to ask the window manager for a change of state; the size of a whole XEvent.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct ClientMessageEvent
    {
        public int type;
        public nuint serial;
        public int send_event;
        public IntPtr display;
        public nuint window;
        public nuint message_type;
        public int format;
        public fixed long data[5];
        private fixed long pad[12];
    }

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial nuint XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);
    [LibraryImport(Xlib)]
    internal static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);
    [LibraryImport(Xlib)]
    internal static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter,
        out byte* value);
    [LibraryImport(Xlib)]
    internal static partial int XChangeProperty(IntPtr display, nuint window, nuint property, nuint type, int format, int mode, byte* data, int count);
    [LibraryImport(Xlib)]
    internal static partial int XSendEvent(IntPtr display, nuint window, [MarshalAs(UnmanagedType.Bool)] bool propagate, nint mask, ClientMessageEvent* ev);
    [LibraryImport(Xlib)] internal static partial int XFree(void* data);
    [LibraryImport(Xi)] internal static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [LibraryImport(Xi)] internal static partial int XISelectEvents(IntPtr display, IntPtr window, EventMask* masks, int count);
}
