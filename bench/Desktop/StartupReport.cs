using System.Diagnostics;
using Hearth;
using Hearth.Desktop;
using Hotplate.Content;

namespace Hotplate.Bench.Desktop;

/// <summary>
/// `startup` mode: where the time from process start to the first drawn frame goes, stage by stage, along the app's own
/// windowed path (world, window and renderer, scene 0, first frame). Needs a display; run it under Xvfb.
/// </summary>
internal static class StartupReport
{
    public static int Run()
    {
        var started = Process.GetCurrentProcess().StartTime;
        var dataPath = Path.Combine(Path.GetTempPath(), "hotplate-startup-" + Guid.NewGuid().ToString("N"));
        void Mark(string stage) => Console.WriteLine($"{(DateTime.Now - started).TotalMilliseconds,8:N0} ms  {stage}");
        try
        {
            Mark("Main entered (runtime up)");
            using var world = World.Create(new WorldOptions { DataPath = dataPath, ConsoleLog = false });
            world.Scenes.SetList(GameScenes.Create());
            Mark("world made");
            using var host = DesktopHost.Open(world, new DesktopOptions { Frames = 1 });
            Mark("window open, renderer ready");
            world.Scenes.LoadNow(0);
            Mark("scene 0 built");
            host.Run();
            Mark("first frame drawn and presented (then quit)");
            return 0;
        }
        finally
        {
            try { Directory.Delete(dataPath, recursive: true); } catch (IOException) { }
        }
    }
}
