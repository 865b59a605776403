using System.Diagnostics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Runs a world in the desktop window in real time: each frame reads the window's input, simulates, draws, presents
/// (waiting out the frame cap set from <see cref="World.TargetFrameRate"/>, which leaves an idle game's CPU free) and
/// finishes the frame. While the window is minimised nothing runs: no game time passes, nothing is drawn, and the
/// process sleeps until the window comes back. The loop ends when the window is closed, the game quits or the asked-for
/// frames are drawn; then the world's quit steps run.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly World world;
    private readonly DesktopOptions options;
    private readonly GameWindow window;
    private readonly FrameRenderer renderer;
    private readonly WindowAudio? audio;
    private readonly FrameTimes times = new();
    private readonly WindowKeys keys = new();
    private readonly GarbageBudget heap = new();
    private readonly MousePointer mouse = new();
    private readonly WindowPads pads = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private volatile bool minimised;
    private TimeSpan lastFrame;
    private int frameRate;
    private int releasesSeen;

    private DesktopHost(World world, DesktopOptions options, GameWindow window, FrameRenderer renderer, AudioCard card)
    {
        this.world = world;
        this.options = options;
        this.window = window;
        this.renderer = renderer;
        world.Pointer.Source = mouse;
        world.Keyboard.Source = keys;
        world.Pad.Source = pads;
        world.Window = window;
        world.QuitAsked += WakeIfMinimised;
        audio = WindowAudio.Open(world, card);
        FollowSystemMotion(world);
    }

    // Asking the desktop starts a program: done on a worker, so the first frames need not wait, and answered on the main
    // thread (the world's context), where the world is read.
    private static async void FollowSystemMotion(World world)
    {
        var reduced = await Task.Run(SystemMotionPreference.PrefersReduced);
        if (World.CurrentOrNull == world) world.FollowSystemMotion(reduced);
    }

    /// <summary>
    /// Starts opening the sound card on a worker thread, so that it is open by the time the window is: call it first
    /// thing in a windowed start, before making the world, and before anything else calls the graphics or audio library.
    /// A start that ends before <see cref="Open"/> leaves the card to the process's end. Another worker asks the display
    /// meanwhile whether it can take the window.
    /// </summary>
    public static void Prepare()
    {
        AudioCard.Prepare();
        DisplayCheck.AskSoon();
    }

    /// <summary>Opens the window for <paramref name="world"/>; a <see cref="DesktopException"/> says why it could not.</summary>
    public static DesktopHost Open(World world, DesktopOptions options)
    {
        // First: opening the card sets the library's log level, which the font's and the window's calls depend on.
        var card = AudioCard.Take();
        // Rasterising the font and painting the shapes need no window, so workers do them while the window opens.
        var font = Task.Run(() => GameFont.Rasterise(world.Resources.Root));
        var shapes = Task.Run(ShapeAtlas.Paint);
        GameWindow window;
        try
        {
            window = GameWindow.Open(options, world.ConfigPath);
        }
        catch
        {
            card.Close();
            // The workers call the same library: when it could not be loaded they failed too, and their failures
            // must not hide the window's, which says why in the player's words.
            if (Succeeded(font)) font.Result?.Dispose();
            if (Succeeded(shapes)) Raylib.UnloadImage(shapes.Result);
            throw;
        }
        try
        {
            return new DesktopHost(world, options, window, new FrameRenderer(shapes.Result, font.Result), card);
        }
        catch
        {
            card.Close();
            window.Dispose();
            throw;
        }
    }

    // Waits for the worker without rethrowing what it failed with.
    private static bool Succeeded(Task work)
    {
        Task.WaitAny(work);
        return work.IsCompletedSuccessfully;
    }

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>The window was closed, the game quit, or the asked-for frames are drawn.</summary>
    public bool Finished => window.CloseRequested || world.QuitRequested || options.Frames is { } limit && FramesDrawn >= limit;

    /// <summary>Runs frames until <see cref="Finished"/>, writes the screenshot if one was asked for, then runs the quit steps; returns the frames drawn.</summary>
    public int Run()
    {
        while (!Finished) RunFrame();
        // A run that ended by closing or quitting still owes its screenshot: draw the final state once more.
        if (options.ScreenshotPath is { } path && FramesDrawn != options.Frames)
        {
            FollowWindowShape();
            Raylib.BeginDrawing();
            renderer.Draw(world, times, FramesDrawn);
            ScreenCapture.Save(path);
            Raylib.EndDrawing();
        }
        world.Quit();
        return FramesDrawn;
    }

    /// <summary>One real-time frame: shortcuts, simulate, draw, present (waiting out the frame cap), finish.</summary>
    public void RunFrame()
    {
        if (Raylib.IsWindowMinimized())
        {
            SleepWhileMinimised();
            return;
        }
        keys.Poll();
        HandleShortcuts();
        ApplyFrameRate();
        var now = clock.Elapsed;
        var delta = options.FixedStep ?? (FramesDrawn == 0 ? 1f / frameRate : (float)(now - lastFrame).TotalSeconds);
        lastFrame = now;
        times.Frame(delta);

        FollowWindowShape();
        times.BeginStage();
        world.Simulate(delta);
        times.EndSimulate();

        FramesDrawn++;
        Raylib.BeginDrawing();
        times.BeginStage();
        renderer.Draw(world, times, FramesDrawn);
        times.EndDraw();
        if (options.ScreenshotPath is { } shot && FramesDrawn == options.Frames) ScreenCapture.Save(shot);
        Raylib.EndDrawing();
        if (FramesDrawn == 1)
        {
            LogFirstPresent(DateTime.Now);
            options.FirstFramePresented?.Invoke();
        }

        world.FinishFrame();
        audio?.Pump(Raylib.IsWindowMinimized(), Raylib.IsWindowFocused());
        heap.AfterFrame();
        // The meshes and textures of a kitchen left are released a second after its last frame; the driver's memory they
        // freed stays resident until trimmed.
        if (renderer.Releases != releasesSeen)
        {
            releasesSeen = renderer.Releases;
            NativeHeap.TrimSoon();
        }
    }

    // A frame is laid out, played and drawn in one shape: the one the window has as the frame starts.
    private void FollowWindowShape()
    {
        var surface = WindowPixels.Surface;
        if (surface.X > 0 && surface.Y > 0) world.ScreenShape = Screen.ShapeFor(surface.X, surface.Y);
    }

    // How long the player waited for a picture; the start-up benchmark reads this line from the log.
    private static void LogFirstPresent(DateTime presented)
    {
        using var self = Process.GetCurrentProcess();
        Log.Info($"First frame presented {(presented - self.StartTime).TotalMilliseconds:0} ms after the process started.");
    }

    private void SleepWhileMinimised()
    {
        var since = clock.Elapsed;
        Log.Info($"The window is minimised: the game pauses at {world.Time.Time:0.000} s of game time.");
        // Waiting for events rather than polling them keeps the CPU idle; restoring or closing the window wakes it, and
        // so does a quit asked for meanwhile (WakeIfMinimised).
        minimised = true;
        Raylib.EnableEventWaiting();
        while (Raylib.IsWindowMinimized() && !Raylib.WindowShouldClose() && !world.QuitRequested) Raylib.PollInputEvents();
        Raylib.DisableEventWaiting();
        minimised = false;
        var away = clock.Elapsed - since;
        // The frame after the pause is one frame long: the time spent minimised never reaches the game.
        if (FramesDrawn > 0) lastFrame = clock.Elapsed - TimeSpan.FromSeconds(1.0 / frameRate);
        Log.Info($"The window is back after {away.TotalSeconds:0.0} s: the game goes on at {world.Time.Time:0.000} s of game time.");
    }

    // A quit asked for from another thread (a signal) while the window sleeps minimised: wake it to see the request.
    private void WakeIfMinimised()
    {
        if (minimised) X11Wake.Window();
    }

    private void HandleShortcuts()
    {
        if (keys.WentDown(Key.F11)) window.ToggleFullScreen();
        if (keys.WentDown(Key.F3)) renderer.Overlay.Visible = !renderer.Overlay.Visible;
    }

    private void ApplyFrameRate()
    {
        var wanted = world.TargetFrameRate > 0 ? world.TargetFrameRate : 60;
        if (wanted == frameRate) return;
        frameRate = wanted;
        Raylib.SetTargetFPS(wanted);
    }

    /// <summary>The sound card's player; none when there is no usable card.</summary>
    public WindowAudio? Audio => audio;

    public void Dispose()
    {
        world.QuitAsked -= WakeIfMinimised;
        if (world.Window == window) world.Window = null;
        audio?.Dispose();
        mouse.Dispose();
        renderer.Dispose();
        window.Dispose();
    }
}
