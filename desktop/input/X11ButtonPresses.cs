using System.Numerics;
using static Hearth.Desktop.X11;

namespace Hearth.Desktop;

/// <summary>
/// The left button's presses and releases as the X server sends them, on a connection of our own. Raylib keeps only
/// the button's state at each frame, so a press and release that both arrive between two frames (a touchpad's tap, a
/// quick click) never show in it; the X input extension's raw button events carry every one of them. Null from
/// <see cref="TryOpen"/> where there is no X display or no input extension (other systems, a bare Wayland session).
/// </summary>
internal sealed unsafe class X11ButtonPresses : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly byte[] buttonMap = new byte[32];
    private int mappedButtons;
    private bool held;

    private X11ButtonPresses(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        ReadButtonMap();
    }

    public static X11ButtonPresses? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || !SelectRawButtons(display))
            {
                XCloseDisplay(display);
                return null;
            }
            return new X11ButtonPresses(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Goes through the events that came since the last call and says whether the left button is held now and whether
    /// a press began meanwhile. Raw events come from presses anywhere on the screen: a press counts only when
    /// <paramref name="overWindow"/>, asked at each press, says the pointer is over the game's window; its release
    /// always counts.
    /// </summary>
    public (bool held, bool pressed) Read(Func<bool> overWindow)
    {
        var pressed = false;
        var ev = stackalloc byte[192];
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            var cookie = (EventCookie*)ev;
            if (cookie->head.type != GenericEvent || cookie->head.extension != opcode) continue;
            if (cookie->head.evtype is not (RawButtonPress or RawButtonRelease) || XGetEventData(display, cookie) == 0) continue;
            var detail = ((RawEvent*)cookie->data)->detail;
            var kind = cookie->head.evtype;
            XFreeEventData(display, cookie);
            if (Logical(detail) != LeftButton) continue;
            if (kind == RawButtonRelease) held = false;
            else if (overWindow()) held = pressed = true;
        }
        return (held, pressed);
    }

    /// <summary>
    /// Where the pointer is now on the screen (root window coordinates), as the X server has it; NaN when it is on
    /// another X screen. Raw button events carry no position, and the window's own motion events may not have been
    /// read yet when a press is.
    /// </summary>
    public Vector2 PointerOnScreen() =>
        XQueryPointer(display, XDefaultRootWindow(display), out _, out _, out var x, out var y, out _, out _, out _) != 0
            ? new Vector2(x, y)
            : new Vector2(float.NaN);

    // Raw events name the device's own button; the pointer mapping (left-handed swaps) says which button it means.
    private int Logical(int physical)
    {
        if (physical <= 0) return physical;
        if (physical > mappedButtons) ReadButtonMap();
        return physical <= mappedButtons ? buttonMap[physical - 1] : physical;
    }

    private void ReadButtonMap()
    {
        fixed (byte* map = buttonMap) mappedButtons = XGetPointerMapping(display, map, buttonMap.Length);
    }

    private static bool SelectRawButtons(IntPtr display)
    {
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0) return false;
        var bits = stackalloc byte[4];
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        var mask = new EventMask { deviceid = AllMasterDevices, mask_len = 4, mask = bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0) return false;
        XFlush(display);
        return true;
    }

    public void Dispose() => XCloseDisplay(display);
}
