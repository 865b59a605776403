using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The native window: opened at the asked-for or remembered size and place (a remembered one fitted to the monitor),
/// resizable, high-DPI aware, F11 for full screen (borderless, so the monitor keeps its mode). On close it saves where
/// it was for the next start, when the player changed that and the run was not a one-off.
/// </summary>
public sealed class GameWindow : IWindowControl, IDisposable
{
    /// <summary>
    /// The largest side a window is created at before it is fitted; a larger one opens at the default size first. Near
    /// 32768 the X library aborts the process, and well below that the frame buffer alone takes gigabytes.
    /// </summary>
    public const int LargestOpeningSide = 4096;

    private readonly string dataPath;
    private readonly bool remember;
    private WindowSettings windowed;
    private WindowSettings opened = WindowSettings.Default;
    private bool open;

    private GameWindow(string dataPath, WindowSettings windowed, bool remember)
    {
        this.dataPath = dataPath;
        this.windowed = windowed;
        this.remember = remember;
    }

    public static GameWindow Open(DesktopOptions options, string dataPath)
    {
        if (DisplayCheck.ForWindow(out var desktopScale) is { } problem) throw new DesktopException(problem);
        var saved = WindowSettings.Load(dataPath);
        var wanted = options.WindowSize is var (w, h) ? new WindowSettings(w, h, saved?.X, saved?.Y) : saved ?? WindowSettings.Default;
        var window = new GameWindow(dataPath, wanted with { FullScreen = false }, options.RememberWindow);
        var scaled = DisplayCheck.CanScale(desktopScale);
        if (!scaled) Log.Warn($"The desktop's display scale ({desktopScale:0.##}, from its Xft.dpi setting) cannot size a window; the window opens unscaled.");
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            // Hidden until it is fitted: no monitor can be asked before the window exists. Always-run keeps the library
            // from sleeping inside a frame while minimised; the host pauses between frames instead, where it can say so.
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (scaled ? ConfigFlags.HighDpiWindow : 0) | ConfigFlags.Msaa4xHint
                | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow);
            var opensAsWanted = Math.Max(wanted.Width, wanted.Height) * (scaled ? desktopScale : 1) <= LargestOpeningSide;
            WindowOpening.Watch(() => Raylib.InitWindow(opensAsWanted ? wanted.Width : WindowSettings.DefaultWidth,
                opensAsWanted ? wanted.Height : WindowSettings.DefaultHeight, options.Title), options.WindowRefused);
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            throw new DesktopException(WindowLibraryFailure.Describe(e), e);
        }
        if (!Raylib.IsWindowReady())
            throw new DesktopException("The window could not be opened: the display refused an OpenGL 3.3 context.");
        window.open = true;
        WindowIcon.Set(options.IconPaths);
        Raylib.SetWindowMinSize(WindowSettings.MinimumSide, WindowSettings.MinimumSide);
        // Esc belongs to the game (leave a view, quit after asking), not to the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        var start = window.Place(wanted, fitSize: options.WindowSize is null, saved is not null ? WindowSettings.PathIn(dataPath) : null);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (start.FullScreen) window.ToggleFullScreen();
        // The size as placed: the drawable surface takes the new size only once the display has answered.
        window.opened = window.Current(readSize: false);
        return window;
    }

    /// <summary>
    /// Sizes and places the window to lie whole on its monitor; a remembered setting that had to change is reported
    /// once. Settings count in the units the window opens with; monitors, places and resizes in the display's own.
    /// </summary>
    private WindowSettings Place(WindowSettings wanted, bool fitSize, string? rememberedIn)
    {
        var perUnit = WindowPixels.DisplayPerWindowUnit;
        var onDisplay = wanted with { Width = Scaled(wanted.Width, perUnit), Height = Scaled(wanted.Height, perUnit) };
        var fitted = WindowFit.Fit(onDisplay, Monitors(), Raylib.GetCurrentMonitor(), fitSize);
        var start = fitted with { Width = Scaled(fitted.Width, 1 / perUnit), Height = Scaled(fitted.Height, 1 / perUnit) };
        if (rememberedIn is not null && fitted with { FullScreen = false } != onDisplay with { FullScreen = false })
            Log.Warn($"The remembered window ({Describe(wanted)}) in {rememberedIn} does not fit the screen; it opens at {Describe(start)}.");
        if ((fitted.Width, fitted.Height) != WindowPixels.DisplaySize) Raylib.SetWindowSize(fitted.Width, fitted.Height);
        if (fitted is { X: int x, Y: int y }) Raylib.SetWindowPosition(x, y);
        windowed = start with { FullScreen = false };
        return start;
    }

    private static int Scaled(int size, float by) => (int)MathF.Round(size * by);

    private static string Describe(WindowSettings s) => s is { X: int x, Y: int y } ? $"{s.Width}x{s.Height} at {x},{y}" : $"{s.Width}x{s.Height}";

    // Full screen made by the desktop's window manager, not by the window library.
    private bool managedFullScreen;

    public bool IsFullScreen => managedFullScreen || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public bool FullScreen
    {
        get => IsFullScreen;
        set
        {
            if (value != IsFullScreen) ToggleFullScreen();
        }
    }

    public bool HasFocus => Raylib.IsWindowFocused();

    /// <summary>The close button was pressed.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Drawable size in pixels (more than the window size on high-DPI screens).</summary>
    public (int Width, int Height) RenderSize => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>
    /// In or out of full screen, by the desktop's window manager where there is one that takes the request (a real
    /// full-screen state it knows, and the window's place and size given back after), else as a borderless window over
    /// the monitor, which keeps its mode either way.
    /// </summary>
    public void ToggleFullScreen()
    {
        if (managedFullScreen)
        {
            X11FullScreen.AskWindowManager(false);
            managedFullScreen = false;
            return;
        }
        var entering = !IsFullScreen;
        if (entering) RememberWindowed();
        if (entering && X11FullScreen.AskWindowManager(true))
        {
            managedFullScreen = true;
            return;
        }
        Raylib.ToggleBorderlessWindowed();
        X11FullScreen.MarkOwnState(entering);
    }

    private void RememberWindowed(bool readSize = true)
    {
        var at = Raylib.GetWindowPosition();
        var (width, height) = readSize ? WindowPixels.SizeInWindowUnits : (windowed.Width, windowed.Height);
        windowed = new WindowSettings(width, height, (int)at.X, (int)at.Y);
    }

    private static MonitorArea[] Monitors()
    {
        var monitors = new MonitorArea[Raylib.GetMonitorCount()];
        for (var m = 0; m < monitors.Length; m++)
        {
            var origin = Raylib.GetMonitorPosition(m);
            monitors[m] = new MonitorArea((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
        }
        return monitors;
    }

    /// <summary>The windowed size and place (the last one before full screen) and whether it is full screen now.</summary>
    private WindowSettings Current(bool readSize = true)
    {
        var fullScreen = IsFullScreen;
        // Asking the window where it is costs a round trip to the display server, so it is done at open and close only.
        if (!fullScreen && !Raylib.IsWindowMinimized()) RememberWindowed(readSize);
        return windowed with { FullScreen = fullScreen };
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        var now = Current();
        if (remember && now != opened) now.Save(dataPath);
        Raylib.CloseWindow();
    }
}
