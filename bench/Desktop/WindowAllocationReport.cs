using System.Diagnostics;
using Hearth;
using Hearth.Desktop;
using Hotplate.Content;

namespace Hotplate.Bench.Desktop;

/// <summary>
/// `window-alloc` mode: plays the game scene in the window at the frame cap (at "tap to start", the music playing) and
/// prints the bytes allocated over whole frames (input, simulation, drawing, presenting) after a warm-up of 600, on the
/// main thread and in the whole process (the audio library's thread mixing the sound among the rest), read by a meter
/// component in the scene, and the voices sounding at the end: first over 600 frames, then over each of four windows of
/// 600 in a row with the seconds since the process started, so that a one-off shows when it falls. Needs a display,
/// and an audio device for the sound to be mixed (ALSA's null output will do: see measure-window.sh).
/// </summary>
internal static class WindowAllocationReport
{
    private const int WarmUp = 600;
    private const int Measured = 600;
    private const int Windows = 4;

    public static int Run()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "hotplate-window-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var world = World.Create(new WorldOptions { DataPath = dataPath, ConsoleLog = false });
            world.Scenes.SetList(GameScenes.Create());
            using var host = DesktopHost.Open(world, new DesktopOptions { Frames = WarmUp + Windows * Measured + 1 });
            // The game scene itself: a meter in the boot scene would go with it at the switch and read nothing.
            world.Scenes.LoadNow(GoToGameScene.GameSceneIndex);
            var meter = new GameObject("allocation meter").AddComponent<AllocationMeter>();
            meter.Windows(WarmUp, Measured, Windows);
            host.Run();
            var bytes = meter.mainBytes[1] - meter.mainBytes[0];
            Console.WriteLine($"{Measured} windowed frames after {WarmUp}: {bytes} B on the main thread ({bytes / (double)Measured:0.0} B per frame), " +
                              $"{meter.processBytes[1] - meter.processBytes[0]} B in the whole process (the audio thread's mixing too), " +
                              $"{meter.gen0[1] - meter.gen0[0]} gen-0 collections; sound: " +
                              (host.Audio is null ? "no audio device" : $"{meter.voicesAtEnd} voices playing"));
            using var self = Process.GetCurrentProcess();
            var started = self.StartTime;
            for (var i = 0; i < Windows; i++)
            {
                Console.WriteLine($"  frames {WarmUp + i * Measured} to {WarmUp + (i + 1) * Measured}, {SecondsAt(meter.timestamps[i], started):0.0} to " +
                                  $"{SecondsAt(meter.timestamps[i + 1], started):0.0} s: {meter.mainBytes[i + 1] - meter.mainBytes[i]} B on the main thread, " +
                                  $"{meter.processBytes[i + 1] - meter.processBytes[i]} B in the whole process, {meter.gen0[i + 1] - meter.gen0[i]} gen-0 collections");
            }
            return 0;
        }
        finally
        {
            try { Directory.Delete(dataPath, recursive: true); } catch (IOException) { }
        }
    }

    private static double SecondsAt(long timestamp, DateTime started) =>
        (DateTime.Now - Stopwatch.GetElapsedTime(timestamp) - started).TotalSeconds;
}
