using Hearth;
using Hearth.Desktop;
using Hotplate.Content;

namespace Hotplate.App;

/// <summary>One game per data folder: the folder's lock, and what a second copy tells the player before it exits.</summary>
public static class DataFolderGuard
{
    /// <summary>
    /// <paramref name="options"/> with the data folder as a full path, the platform's own when none was given, worked out
    /// once so that every step and message names the same place; none, with a message, when there is no such folder.
    /// </summary>
    public static LaunchOptions? Resolve(LaunchOptions options, TextWriter error)
    {
        try
        {
            var data = DataPath(options);
            return options with { DataDir = data, Roots = options.DataDir is null ? DataRoots.PlatformDefault() with { Data = data } : DataRoots.InOne(data) };
        }
        catch (Exception e) when (e is IOException or ArgumentException or NotSupportedException)
        {
            error.WriteLine(options.DataDir is null ? $"Cannot find the data folder: {e.Message}." : $"Cannot use the data folder '{options.DataDir}': {e.Message}");
            return null;
        }
    }

    /// <summary>False, with a message, when the folder cannot be used at all; a null lock means another copy holds it.</summary>
    public static bool TryLock(LaunchOptions options, TextWriter error, out DataFolderLocks? folderLock)
    {
        try
        {
            folderLock = DataFolderLocks.TryTake(options.Roots ?? DataRoots.InOne(DataPath(options)));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"Cannot use the data folder '{options.DataDir ?? "the per-user data folder"}': {e.Message}");
            folderLock = null;
            return false;
        }
    }

    /// <summary>Says so on the console and, when started for the window, in a small window of its own.</summary>
    public static int AlreadyRunning(LaunchOptions options, TextWriter error)
    {
        var message = $"Hotplate is already running with the data folder '{DataPath(options)}'. Close that copy first, or start this one with another --data-dir.";
        error.WriteLine(message);
        if (options.Headless) return ExitCodes.AlreadyRunning;
        // The console line is for whoever reads logs; the window speaks the player's language.
        var words = Words.BeforeStart();
        MessageWindow.Show(words.Get(MessageText.AlreadyRunningTitle.Key), words.Format(MessageText.AlreadyRunning.Key, DataPath(options)),
            words.Get(MessageText.PressAnyKey.Key), ExitCodes.AlreadyRunning, options.Frames, options.ScreenshotPath);
        return ExitCodes.AlreadyRunning;
    }

    /// <summary>
    /// A folder that could not be locked (read-only) is played anyway, and an odd thing in a lock file's place was
    /// moved aside; the log says so once the world has one.
    /// </summary>
    public static void WarnIfUnlocked(DataFolderLocks folderLock, World world)
    {
        if (folderLock.SetAside is { } setAside) Log.Warn(setAside);
        if (folderLock.NotHeldBecause is { } why)
            Log.Warn($"The data folder '{world.DataPath}' could not be locked ({why}); a second copy of the game would not be stopped.");
    }

    /// <summary>
    /// Moves an earlier version's settings and logs out of the data folder to the platform's folders for them, once;
    /// the line to log once the log is open, or none when there was nothing to move. A move that fails leaves the rest
    /// where it was for the next start, and says so.
    /// </summary>
    public static string? MoveEarlierFolders(DataRoots roots)
    {
        var said = new List<string>();
        foreach (var (from, to) in FolderMigration.Moves(roots))
        {
            try
            {
                if (FolderMigration.Move(from, to) is var moved and > 0) said.Add($"{moved} from {from} to {to}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                said.Add($"not all from {from} to {to} ({e.Message}; the rest stays for the next start)");
            }
        }
        return said.Count == 0 ? null : $"Moved an earlier version's files to this platform's folders: {string.Join("; ", said)}.";
    }

    /// <summary>The full path of the data folder <paramref name="options"/> name, ".." read as the system reads it.</summary>
    public static string DataPath(LaunchOptions options) => SystemPath.Resolve(options.DataDir ?? DataFolder.PlatformDefault());
}
