using Hearth;
using Hearth.Desktop;
using Hotplate.Content;

namespace Hotplate.App;

/// <summary>Wires a world to the scene list and runs it, headless or in the desktop window.</summary>
public static class Launcher
{
    public static int Run(LaunchOptions options, TextWriter error)
    {
        // The run's own language lasts the run: a process that runs the game again (the tests) starts afresh.
        Words.OneOff = options.Language;
        try
        {
            return RunWith(options, error);
        }
        finally
        {
            Words.OneOff = null;
        }
    }

    private static int RunWith(LaunchOptions options, TextWriter error)
    {
        if (options.ExportSoundsTo is { } folder) return SoundExport.Run(folder, Console.Out, error);
        if (DataFolderGuard.Resolve(options, error) is not { } resolved) return ExitCodes.StartFailed;
        options = resolved;
        // The lock comes first: a second copy must not read or write anything in the folder.
        if (!DataFolderGuard.TryLock(options, error, out var folderLock)) return ExitCodes.StartFailed;
        if (folderLock is null) return DataFolderGuard.AlreadyRunning(options, error);
        using (folderLock) return RunLocked(options, error, folderLock);
    }

    private static int RunLocked(LaunchOptions options, TextWriter error, DataFolderLocks folderLock)
    {
        var roots = options.Roots ?? DataRoots.InOne(DataFolderGuard.DataPath(options));
        var moved = DataFolderGuard.MoveEarlierFolders(roots);
        // While the world is made and the window opens, workers open the sound card, compile what the last start
        // compiled and shape the shared art. The sounds are synthesized on a worker too: headless at once, in the
        // window once the first frame is up, since the title card plays none and that worker slowed the window's opening.
        if (!options.Headless)
        {
            DesktopHost.Prepare();
            StartupJitProfile.Start(DataFolderGuard.DataPath(options));
        }
        KitchenArt.Prepare();
        if (options.Headless) SoundBank.Prepare();
        // A level file played alone saves nothing: its saves live in a scratch folder for the run.
        var scratchSaves = options.LevelFile is null ? null : Path.Combine(Path.GetTempPath(), "hotplate-level-" + Guid.NewGuid().ToString("N"));
        try
        {
            if (!TryCreateWorld(options, roots, scratchSaves, folderLock.Data, error, out var world)) return ExitCodes.StartFailed;
            using (world)
            {
                // The first line of the log names the version, before anything else of the run can log.
                Log.Info(options.Headless
                    ? $"Hotplate {AppVersion.Text} starting headless in {world.DataPath}"
                    : $"Hotplate {AppVersion.Text} starting in a window; data in {world.DataPath}");
                if (world.ConfigPath != world.DataPath || world.StatePath != world.DataPath)
                    Log.Info($"Settings in {world.ConfigPath}, logs in {world.StatePath}.");
                if (moved is not null) Log.Info(moved);
                DataFolderGuard.WarnIfUnlocked(folderLock, world);
                Log.Info($"Language: {Words.Current.Language.Tag}{(options.Language is null ? "" : " (this run only)")}");
                HeardHaptics.Install(world);
                if (!TryOpenLevelFile(options, error, out var oneFile)) return ExitCodes.StartFailed;
                var autoplay = options.Autoplay is { } plan ? new AutoplayRun(plan, options.Levels ?? plan.Wins.Count, options.AutoplayInput) : null;
                var scenes = GameScenes.Create(oneFile);
                world.Scenes.SetList(autoplay is null ? scenes : AutoplayScenes.With(scenes, autoplay));
                // A designer goes straight to the kitchen, past the title card.
                var first = oneFile is null ? 0 : GoToGameScene.GameSceneIndex;
                using var signals = new QuitSignals(world);
                var code = options.Headless ? RunHeadless(world, options, signals, first) : RunWindowed(world, options, signals, first, error);
                return code == ExitCodes.Ok && autoplay is { Failure: { } why } ? AutoplayFailed(error, why) : code;
            }
        }
        finally
        {
            if (scratchSaves is not null)
                try { Directory.Delete(scratchSaves, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static bool TryOpenLevelFile(LaunchOptions options, TextWriter error, out LevelFileSession? oneFile)
    {
        oneFile = null;
        if (options.LevelFile is not { } path) return true;
        try
        {
            oneFile = LevelFileSession.Open(path);
            Log.Info($"Playing the level file '{oneFile.Path}' alone; nothing is saved, and it reloads when it changes.");
            return true;
        }
        catch (LevelFileException e)
        {
            Log.Error(e.Message);
            if (!World.Current.Options.ConsoleLog) error.WriteLine(e.Message);
            return false;
        }
    }

    private static void LogEnded(QuitSignals signals, int frames)
    {
        if (signals.Received is { } signal) Log.Info($"Hotplate was asked to quit ({signal}).");
        Log.Info($"Hotplate ended after {frames} frames");
    }

    private static int AutoplayFailed(TextWriter error, string why)
    {
        error.WriteLine($"The built-in player gave up: {why}.");
        return ExitCodes.AutoplayFailed;
    }

    private static bool TryCreateWorld(LaunchOptions options, DataRoots roots, string? savesPath, DataFolderLock folderLock, TextWriter error,
        out World world)
    {
        try
        {
            world = World.Create(new WorldOptions
            {
                DataPath = roots.Data,
                ConfigPath = roots.Config,
                StatePath = roots.State,
                Seed = options.Seed,
                Mute = options.Mute,
                SavesPath = savesPath,
                FolderLock = folderLock,
            });
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"Cannot use the data folder '{options.DataDir}': {e.Message}");
            world = null!;
            return false;
        }
    }

    private static int RunHeadless(World world, LaunchOptions options, QuitSignals signals, int firstScene)
    {
        world.Scenes.LoadNow(firstScene);
        var ran = new HeadlessRunner(world).Run(options.Frames ?? int.MaxValue);
        world.Quit();
        LogEnded(signals, ran);
        return ExitCodes.Ok;
    }

    private static int RunWindowed(World world, LaunchOptions options, QuitSignals signals, int firstScene, TextWriter error)
    {
        var desktop = new DesktopOptions
        {
            WindowSize = options.Window is { } size ? (size.Width, size.Height) : null,
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            RememberWindow = options is { Window: null, Frames: null, ScreenshotPath: null, LevelFile: null },
            // Painted for each size by tools/IconMaker; the largest a title bar or task switcher asks for is 256.
            IconPaths = [.. new[] { 16, 24, 32, 48, 64, 128, 256 }.Select(size => Path.Combine(world.Resources.Root, "icon", $"hotplate-{size}.png"))],
            FirstFramePresented = SoundBank.Prepare,
            WindowRefused = why =>
            {
                Log.Error(why);
                if (!world.Options.ConsoleLog) error.WriteLine(why);
                Environment.Exit(ExitCodes.StartFailed);
            },
        };
        try
        {
            using var host = DesktopHost.Open(world, desktop);
            world.Scenes.LoadNow(firstScene);
            var ran = host.Run();
            LogEnded(signals, ran);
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
