/*
 * Sets a second user of a data folder against the one that holds its lock, each in a process of
 * its own. Either the test takes the lock and starts the built game, or the game runs and the test
 * tries to take it. AssertRefusedUntouched states what both refused starts must show: exit code 5,
 * the message on the error stream and a folder holding just the lock file.
 */
using System.Diagnostics;
using Hearth;

namespace Desktop.Tests;

/// <summary>
/// One game per data folder: a second copy says that the game is already running with that folder and exits non-zero
/// before touching any file there, on the console and, when started for the window, in a small window of its own.
/// </summary>
public sealed class SecondCopyTests : IDisposable
{
    private readonly TempFolder temp = new();

    private string Data => temp.File("data");

    private void AssertRefusedUntouched(AppProcess.Result run)
    {
        Assert.True(run.ExitCode == 5, $"exit {run.ExitCode}: {run.Error}");
        Assert.Contains($"Hotplate is already running with the data folder '{Data}'", run.Error);
        // The lock file belongs to the holder; a log, a save or anything else beside it would mean
        // that the refused copy wrote to the folder.
        Assert.Equal([DataFolderLock.FileName], Directory.GetFileSystemEntries(Data).Select(Path.GetFileName));
    }

    [Fact]
    public void A_second_copy_on_a_locked_folder_exits_before_reading_or_writing_it()
    {
        // Held until the test ends, so the second copy meets the lock during its whole run.
        using var held = DataFolderLock.TryTake(Data);
        Assert.NotNull(held);

        AssertRefusedUntouched(AppProcess.Run(["--headless", "--autoplay", "win", "--data-dir", Data]));
    }

    [Fact]
    public void The_lock_is_held_while_the_game_runs_and_a_killed_game_leaves_none_behind()
    {
        // No --frames is given, so the game does not stop after a set number of frames and the
        // test ends it.
        var start = new ProcessStartInfo("dotnet", [AppProcess.AppDll, "--headless", "--data-dir", Data]) { RedirectStandardOutput = true };
        using var game = Process.Start(start)!;
        try
        {
            // The log file is the sign that the game has started far enough to hold the lock. The
            // wait looks every 20 ms and gives up after a minute, leaving the next assertion to
            // decide.
            var clock = Stopwatch.StartNew();
            while (!File.Exists(Path.Combine(Data, "logs", "hotplate.log")) && clock.Elapsed < TimeSpan.FromMinutes(1)) Thread.Sleep(20);
            Assert.Null(DataFolderLock.TryTake(Data));
        }
        finally
        {
            // A killed process runs no clean-up of its own, so the lock must come free through the
            // process ending. Kill can return before that, hence the wait.
            game.Kill();
            game.WaitForExit();
        }
        using var after = DataFolderLock.TryTake(Data);
        Assert.NotNull(after);
        // A result that is not null does not settle it; this must be null as well for the lock to
        // count as held.
        Assert.Null(after.NotHeldBecause);
    }

    [WindowFact]
    public void Started_for_the_window_a_second_copy_shows_its_message_in_a_small_window()
    {
        using var held = DataFolderLock.TryTake(Data);
        var shot = temp.File("message.png");

        var run = AppProcess.Run(["--data-dir", Data, "--frames", "3", "--screenshot", shot], underXvfb: AppProcess.XvfbRun is not null);

        AssertRefusedUntouched(run);
        var image = PngImage.Read(shot);
        Assert.InRange(image.Width, 300, 1200);
        Assert.InRange(image.Height, 100, 500);
        // Looks at every second pixel in both directions, a quarter of the image, and counts those
        // with a red value under 128. An empty light window would give close to none.
        var inked = 0;
        for (var y = 0; y < image.Height; y += 2)
            for (var x = 0; x < image.Width; x += 2)
                if (image.Pixel(x, y).R < 128) inked++;
        Assert.True(inked > 200, $"only {inked} dark pixels: the message is not drawn");
    }

    public void Dispose() => temp.Dispose();
}
