using System.Diagnostics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Runs a world in the desktop window in real time: each frame reads the window's input, simulates, draws, presents
/// (waiting out the frame cap set from <see cref="World.TargetFrameRate"/>, which leaves an idle game's CPU free) and
/// finishes the frame. The loop ends when the window is closed, the game quits or the asked-for frames are drawn;
/// then the world's quit steps run.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly World world;
    private readonly DesktopOptions options;
    private readonly GameWindow window;
    private readonly FrameRenderer renderer;
    private readonly FrameTimes times = new();
    private int frameRate;

    private DesktopHost(World world, DesktopOptions options, GameWindow window, FrameRenderer renderer)
    {
        this.world = world;
        this.options = options;
        this.window = window;
        this.renderer = renderer;
        world.Pointer.Source = new MousePointer();
        world.Keyboard.Source = new WindowKeys();
    }

    /// <summary>Opens the window for <paramref name="world"/>; a <see cref="DesktopException"/> says why it could not.</summary>
    public static DesktopHost Open(World world, DesktopOptions options)
    {
        var window = GameWindow.Open(options, world.DataPath);
        try
        {
            return new DesktopHost(world, options, window, new FrameRenderer());
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    /// <summary>Runs until the window closes, the game quits or the asked-for frames are drawn; returns the frames drawn.</summary>
    public int Run()
    {
        var frames = 0;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        while (!window.CloseRequested && !world.QuitRequested && (options.Frames is not { } limit || frames < limit))
        {
            HandleShortcuts();
            ApplyFrameRate();
            var now = clock.Elapsed;
            var delta = frames == 0 ? 1f / Math.Max(1, frameRate) : (float)(now - last).TotalSeconds;
            last = now;
            times.Frame(delta);

            times.BeginStage();
            world.Simulate(delta);
            times.EndSimulate();

            frames++;
            Raylib.BeginDrawing();
            times.BeginStage();
            renderer.Draw(world, times, frames);
            times.EndDraw();
            if (options.ScreenshotPath is { } shot && frames == options.Frames) ScreenCapture.Save(shot);
            Raylib.EndDrawing();

            world.FinishFrame();
            window.Track();
        }
        // A run that ended by closing or quitting still owes its screenshot: draw the final state once more.
        if (options.ScreenshotPath is { } path && frames != options.Frames)
        {
            Raylib.BeginDrawing();
            renderer.Draw(world, times, frames);
            ScreenCapture.Save(path);
            Raylib.EndDrawing();
        }
        world.Quit();
        return frames;
    }

    private void HandleShortcuts()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) window.ToggleFullScreen();
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) renderer.Overlay.Visible = !renderer.Overlay.Visible;
    }

    private void ApplyFrameRate()
    {
        var wanted = world.TargetFrameRate > 0 ? world.TargetFrameRate : 60;
        if (wanted == frameRate) return;
        frameRate = wanted;
        Raylib.SetTargetFPS(wanted);
    }

    public void Dispose()
    {
        renderer.Dispose();
        window.Dispose();
    }
}
