using Hearth;
using Hearth.Desktop;
using Hotplate.Content;

namespace Hotplate.Bench.Desktop;

/// <summary>
/// `window-alloc` mode: plays the game scene in the window at the frame cap (at "tap to start", the music playing) and
/// prints the bytes allocated over 600 whole frames (input, simulation, drawing, presenting) after a warm-up of 600, on
/// the main thread and in the whole process (the audio library's thread mixing the sound among the rest), read by a
/// meter component in the scene, and the voices sounding at the end. Needs a display, and an audio device for the
/// sound to be mixed (ALSA's null output will do: see measure-window.sh).
/// </summary>
internal static class WindowAllocationReport
{
    private const int WarmUp = 600;
    private const int Measured = 600;

    public static int Run()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "hotplate-window-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var world = World.Create(new WorldOptions { DataPath = dataPath, ConsoleLog = false });
            world.Scenes.SetList(GameScenes.Create());
            using var host = DesktopHost.Open(world, new DesktopOptions { Frames = WarmUp + Measured + 1 });
            // The game scene itself: a meter in the boot scene would go with it at the switch and read nothing.
            world.Scenes.LoadNow(GoToGameScene.GameSceneIndex);
            var meter = new GameObject("allocation meter").AddComponent<AllocationMeter>();
            meter.fromFrame = WarmUp;
            meter.toFrame = WarmUp + Measured;
            host.Run();
            var bytes = meter.toBytes - meter.fromBytes;
            Console.WriteLine($"{Measured} windowed frames after {WarmUp}: {bytes} B on the main thread ({bytes / (double)Measured:0.0} B per frame), " +
                              $"{meter.toProcessBytes - meter.fromProcessBytes} B in the whole process (the audio thread's mixing too), " +
                              $"{meter.gen0To - meter.gen0From} gen-0 collections; sound: " +
                              (host.Audio is null ? "no audio device" : $"{meter.voicesAtEnd} voices playing"));
            return 0;
        }
        finally
        {
            try { Directory.Delete(dataPath, recursive: true); } catch (IOException) { }
        }
    }
}
