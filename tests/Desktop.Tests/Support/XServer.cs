using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>
/// A private Xvfb display for tests that act on the game's window while it runs: find it, resize it, type and click
/// with xdotool, and minimise and restore it the way a window manager does (Xvfb has none). It keeps what was set on it
/// (the desktop's resources) when its last client goes, as a desktop's server does.
/// </summary>
public sealed partial class XServer : IDisposable
{
    private const int IconicState = 3, NormalState = 1;
    private readonly Process server;

    /// <param name="screen">The screen's size, WxH.</param>
    /// <param name="options">More of Xvfb's options, such as "-extension GLX" for a server without OpenGL.</param>
    public XServer(string screen = "1280x1024", params string[] options)
    {
        server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", screen + "x24", "-nolisten", "tcp", "-noreset", .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        Display = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")).Trim();
    }

    public static bool Available => AppProcess.FindOnPath("Xvfb") is not null && AppProcess.FindOnPath("xdotool") is not null;

    public string Display { get; }

    /// <summary>Starts the app on this display; the caller waits for it to end.</summary>
    public Process StartApp(params string[] arguments) => StartApp(new Dictionary<string, string?>(), arguments);

    /// <summary>Starts the app on this display with <paramref name="environment"/> added to its own.</summary>
    public Process StartApp(IDictionary<string, string?> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [AppProcess.AppDll, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The game speaks the system's language: the tests read its English, whatever the machine speaks.
        start.Environment["LC_ALL"] = "C.UTF-8";
        foreach (var (key, value) in environment) start.Environment[key] = value;
        start.Environment["DISPLAY"] = Display;
        var app = Process.Start(start)!;
        app.OutputDataReceived += (_, _) => { };
        app.ErrorDataReceived += (_, _) => { };
        app.BeginOutputReadLine();
        app.BeginErrorReadLine();
        return app;
    }

    /// <summary>Runs xdotool on this display and returns what it printed.</summary>
    public string XDoTool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = Display;
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        if (!tool.WaitForExit(TimeSpan.FromSeconds(30))) tool.Kill();
        return output.Trim();
    }

    /// <summary>The game's window, once it is shown.</summary>
    public string WaitForWindow() => XDoTool("search", "--sync", "--onlyvisible", "--name", "^Hotplate$").Split('\n')[0];

    /// <summary>Unmaps the window and marks it iconic, as a window manager does when the player minimises it.</summary>
    public void Minimise(string window) => SetState(window, IconicState);

    public void Restore(string window) => SetState(window, NormalState);

    /// <summary>Asks the window to close, as its close button does.</summary>
    public void Close(string window) => WithDisplay(window, (display, id) =>
    {
        const int clientMessage = 33;
        var protocols = XInternAtom(display, "WM_PROTOCOLS", false);
        // An XClientMessageEvent laid out in the 24 longs of an XEvent: type, serial, send_event, display, window,
        // message_type, format, then the data, whose first long names the protocol.
        var message = new nint[24];
        (message[0], message[2], message[3], message[4], message[5], message[6]) = (clientMessage, 1, display, id, protocols, 32);
        message[7] = XInternAtom(display, "WM_DELETE_WINDOW", false);
        XSendEvent(display, id, false, 0, message);
    });

    /// <summary>The window's icons as the desktop reads them: each one's size and its pixels as 0xAARRGGBB, row by row.</summary>
    public IReadOnlyList<(int Width, int Height, uint[] Pixels)> Icons(string window)
    {
        var icons = new List<(int, int, uint[])>();
        WithDisplay(window, (display, id) =>
        {
            var atom = XInternAtom(display, "_NET_WM_ICON", false);
            XGetWindowProperty(display, id, atom, 0, 1 << 20, false, 0, out _, out _, out var count, out _, out var data);
            if (count < 2) return;
            var longs = new nint[count];
            Marshal.Copy(data, longs, 0, longs.Length);
            XFree(data);
            for (var at = 0; at + 2 <= longs.Length;)
            {
                var (width, height) = ((int)longs[at], (int)longs[at + 1]);
                icons.Add((width, height, longs.Skip(at + 2).Take(width * height).Select(v => (uint)v).ToArray()));
                at += 2 + width * height;
            }
        });
        return icons;
    }

    /// <summary>The window's states as the desktop's hints name them ("_NET_WM_STATE_FULLSCREEN", ...).</summary>
    public IReadOnlyList<string> States(string window)
    {
        var names = new List<string>();
        WithDisplay(window, (display, id) =>
        {
            const int atomType = 4;
            var state = XInternAtom(display, "_NET_WM_STATE", false);
            XGetWindowProperty(display, id, state, 0, 64, false, atomType, out _, out _, out var count, out _, out var data);
            if (data == 0) return;
            var atoms = new nint[count];
            Marshal.Copy(data, atoms, 0, atoms.Length);
            XFree(data);
            foreach (var atom in atoms)
            {
                var name = XGetAtomName(display, atom);
                names.Add(Marshal.PtrToStringUTF8(name)!);
                XFree(name);
            }
        });
        return names;
    }

    /// <summary>Sets the desktop's X resources (what xrdb loads, "Xft.dpi: 192" for a desktop scaled twice).</summary>
    public void SetResources(string resources) => WithDisplay("0", (display, _) =>
    {
        const int resourceManager = 23, text = 31;
        var bytes = System.Text.Encoding.UTF8.GetBytes(resources + "\n");
        XChangeProperty(display, XDefaultRootWindow(display), resourceManager, text, 8, 0, bytes, bytes.Length);
    });

    private void SetState(string window, int state) => WithDisplay(window, (display, id) =>
    {
        var wmState = XInternAtom(display, "WM_STATE", false);
        if (state == IconicState) XUnmapWindow(display, id);
        XChangeProperty(display, id, wmState, wmState, 32, 0, [state, 0], 2);
        if (state == NormalState) XMapWindow(display, id);
    });

    private void WithDisplay(string window, Action<nint, nint> act)
    {
        var display = XOpenDisplay(Display);
        if (display == 0) throw new InvalidOperationException($"Cannot open display {Display}.");
        try
        {
            act(display, nint.Parse(window));
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    public void Dispose()
    {
        try { server.Kill(); } catch (InvalidOperationException) { }
        server.WaitForExit();
        server.Dispose();
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, nint[] data, int count);

    [LibraryImport("libX11.so.6")]
    private static partial int XChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, byte[] data, int count);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nint window, [MarshalAs(UnmanagedType.Bool)] bool propagate, nint eventMask, nint[] message);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, nint type, out nint actualType, out int format, out nint count, out nint after, out nint data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libX11.so.6")]
    private static partial nint XGetAtomName(nint display, nint atom);

    [LibraryImport("libX11.so.6")]
    private static partial int XMapWindow(nint display, nint window);

    [LibraryImport("libX11.so.6")]
    private static partial int XUnmapWindow(nint display, nint window);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
