using System.Diagnostics;
using Hearth;
using Hearth.Desktop;
using Hotplate.Content;

namespace Hotplate.Bench.Desktop;

/// <summary>
/// `startup` mode: where the time from process start to the first drawn frame goes, stage by stage, along the app's own
/// windowed path (world, window and renderer, scene 0, first frame), with the resident memory after each stage, which
/// shows what the window and its graphics stack cost before the game draws anything. Needs a display; run it under Xvfb.
/// </summary>
internal static class StartupReport
{
    public static int Run()
    {
        var started = Process.GetCurrentProcess().StartTime;
        var dataPath = Path.Combine(Path.GetTempPath(), "hotplate-startup-" + Guid.NewGuid().ToString("N"));
        void Mark(string stage) =>
            Console.WriteLine($"{(DateTime.Now - started).TotalMilliseconds,8:N0} ms {Environment.WorkingSet / (1024 * 1024),6} MB resident  {stage}");
        try
        {
            Mark("Main entered (runtime up)");
            // As the app does: workers open the sound card, shape the shared art and synthesize the sounds meanwhile.
            DesktopHost.Prepare();
            KitchenArt.Prepare();
            SoundBank.Prepare();
            using var world = World.Create(new WorldOptions { DataPath = dataPath, ConsoleLog = false });
            world.Scenes.SetList(GameScenes.Create());
            Mark("world made");
            using var host = DesktopHost.Open(world, new DesktopOptions { Frames = 1 });
            Mark("window open, renderer ready");
            world.Scenes.LoadNow(0);
            Mark("scene 0 built");
            host.Run();
            Mark($"first frame drawn and presented (then quit); sound bank {(SoundBank.IfReady is null ? "still building" : "built")}");
            SoundBank.Get();
            Mark("sound bank built");
            return 0;
        }
        finally
        {
            try { Directory.Delete(dataPath, recursive: true); } catch (IOException) { }
        }
    }
}
