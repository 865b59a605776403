using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Hotplate.Bench.Desktop;

/// <summary>
/// `bare-window` mode: the baseline for the window's start-up and memory. A plain raylib window opened with the game's
/// window flags (resizable, high-DPI, 4x multisampling) at the game's default size, drawing one plain cube a frame at
/// 60 frames a second: what any game on this stack pays before drawing anything of its own. It prints the time from
/// process start to its first presented frame; with <c>--seconds N</c> it keeps drawing that long and prints its
/// resident memory. Needs a display.
/// </summary>
internal static class BareWindow
{
    public static int Run(string[] args)
    {
        var seconds = args.SkipWhile(a => a != "--seconds").Skip(1).Select(double.Parse).FirstOrDefault(0);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(540, 960, "bare");
        if (!Raylib.IsWindowReady()) return 2;
        Raylib.SetTargetFPS(60);
        var camera = new Camera3D(new Vector3(0, 4, 6), Vector3.Zero, Vector3.UnitY, 45, CameraProjection.Perspective);
        var clock = Stopwatch.StartNew();
        var frames = 0;
        do
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(94, 184, 242, 255));
            Raylib.BeginMode3D(camera);
            Raylib.DrawCube(Vector3.Zero, 2, 2, 2, new Color(230, 120, 60, 255));
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            if (frames++ == 0) PrintFirstPresent(DateTime.Now);
        } while (clock.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose());
        if (seconds > 0) Console.WriteLine($"bare window: {frames} frames in {clock.Elapsed.TotalSeconds:0} s, {Environment.WorkingSet / 1024} kB resident");
        Raylib.CloseWindow();
        return 0;
    }

    // The process's start time is read only after the frame, as the game does, so reading it costs neither side.
    private static void PrintFirstPresent(DateTime presented)
    {
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"bare window: first frame presented {(presented - self.StartTime).TotalMilliseconds:0} ms after process start");
    }
}
