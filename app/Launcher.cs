using Hearth;
using Hearth.Desktop;
using Hotplate.Content;

namespace Hotplate.App;

/// <summary>Wires a world to the scene list and runs it, headless or in the desktop window.</summary>
public static class Launcher
{
    public static int Run(LaunchOptions options, TextWriter error)
    {
        if (options.ExportSoundsTo is { } folder) return SoundExport.Run(folder, Console.Out, error);
        // Synthesizing the sounds takes longer than nothing; it runs while the window opens.
        SoundBank.Prepare();
        if (!TryCreateWorld(options, error, out var world)) return ExitCodes.StartFailed;
        using (world)
        {
            var autoplay = options.Autoplay is { } plan ? new AutoplayRun(plan, options.Levels ?? plan.Wins.Count) : null;
            world.Scenes.SetList(autoplay is null ? GameScenes.Create() : AutoplayScenes.With(GameScenes.Create(), autoplay));
            var code = options.Headless ? RunHeadless(world, options) : RunWindowed(world, options, error);
            return code == ExitCodes.Ok && autoplay is { Failure: { } why } ? AutoplayFailed(error, why) : code;
        }
    }

    private static int AutoplayFailed(TextWriter error, string why)
    {
        error.WriteLine($"The built-in player gave up: {why}.");
        return ExitCodes.AutoplayFailed;
    }

    private static bool TryCreateWorld(LaunchOptions options, TextWriter error, out World world)
    {
        try
        {
            world = World.Create(new WorldOptions { DataPath = options.DataDir, Seed = options.Seed, Mute = options.Mute });
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"Cannot use the data folder '{options.DataDir ?? DataFolder.PlatformDefault()}': {e.Message}");
            world = null!;
            return false;
        }
    }

    private static int RunHeadless(World world, LaunchOptions options)
    {
        Log.Info($"Hotplate {AppVersion.Text} starting headless in {world.DataPath}");
        world.Scenes.LoadNow(0);
        var ran = new HeadlessRunner(world).Run(options.Frames ?? int.MaxValue);
        world.Quit();
        Log.Info($"Hotplate ended after {ran} frames");
        return ExitCodes.Ok;
    }

    private static int RunWindowed(World world, LaunchOptions options, TextWriter error)
    {
        var desktop = new DesktopOptions
        {
            WindowSize = options.Window is { } size ? (size.Width, size.Height) : null,
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            RememberWindow = options is { Window: null, Frames: null, ScreenshotPath: null },
            IconPath = Path.Combine(world.Resources.Root, "icon", "hotplate.png"),
        };
        // The first line of the log names the version, before the window can log anything of its own.
        Log.Info($"Hotplate {AppVersion.Text} starting in a window; data in {world.DataPath}");
        try
        {
            using var host = DesktopHost.Open(world, desktop);
            world.Scenes.LoadNow(0);
            var ran = host.Run();
            Log.Info($"Hotplate ended after {ran} frames");
            return ExitCodes.Ok;
        }
        catch (DesktopException e)
        {
            Log.Error(e.Message);
            // With console logging on, the log line has already said it.
            if (!world.Options.ConsoleLog) error.WriteLine(e.Message);
            return ExitCodes.StartFailed;
        }
    }
}
