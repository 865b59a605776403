using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The native window: opened at the asked-for or remembered size and place, resizable, high-DPI aware, F11 for full
/// screen (borderless, so the monitor keeps its mode). On close it saves where it was for the next start.
/// </summary>
public sealed class GameWindow : IWindowControl, IDisposable
{
    private readonly string dataPath;
    private WindowSettings windowed;
    private bool open;

    private GameWindow(string dataPath, WindowSettings windowed)
    {
        this.dataPath = dataPath;
        this.windowed = windowed;
    }

    public static GameWindow Open(DesktopOptions options, string dataPath)
    {
        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } problem) throw new DesktopException(problem);
        var saved = WindowSettings.Load(dataPath);
        var start = options.WindowSize is var (w, h) ? new WindowSettings(w, h, saved?.X, saved?.Y) : saved ?? WindowSettings.Default;
        var window = new GameWindow(dataPath, start with { FullScreen = false });
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint);
            Raylib.InitWindow(start.Width, start.Height, options.Title);
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            throw new DesktopException($"The graphics library could not be loaded ({e.Message}).", e);
        }
        if (!Raylib.IsWindowReady())
            throw new DesktopException("The window could not be opened: the display refused an OpenGL 3.3 context.");
        window.open = true;
        Raylib.SetWindowMinSize(WindowSettings.MinimumSide, WindowSettings.MinimumSide);
        // Esc belongs to the game (leave a view, quit after asking), not to the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (start is { X: int x, Y: int y } && OnSomeMonitor(x, y)) Raylib.SetWindowPosition(x, y);
        if (start.FullScreen) window.ToggleFullScreen();
        return window;
    }

    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public bool FullScreen
    {
        get => IsFullScreen;
        set
        {
            if (value != IsFullScreen) ToggleFullScreen();
        }
    }

    /// <summary>The close button was pressed.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Drawable size in pixels (more than the window size on high-DPI screens).</summary>
    public (int Width, int Height) RenderSize => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public void ToggleFullScreen()
    {
        if (!IsFullScreen) RememberWindowed();
        Raylib.ToggleBorderlessWindowed();
    }

    private void RememberWindowed()
    {
        var at = Raylib.GetWindowPosition();
        windowed = new WindowSettings(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y);
    }

    private static bool OnSomeMonitor(int x, int y)
    {
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var origin = Raylib.GetMonitorPosition(m);
            var size = new Vector2(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            if (x >= origin.X && y >= origin.Y && x < origin.X + size.X - 40 && y < origin.Y + size.Y - 40) return true;
        }
        return false;
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        var fullScreen = IsFullScreen;
        // Asking the window where it is costs a round trip to the display server, so it is done once, here.
        if (!fullScreen && !Raylib.IsWindowMinimized()) RememberWindowed();
        (windowed with { FullScreen = fullScreen }).Save(dataPath);
        Raylib.CloseWindow();
    }
}
