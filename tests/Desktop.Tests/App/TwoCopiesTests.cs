using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Hearth;
using TestKit;

namespace Desktop.Tests;

/// <summary>
/// Two copies of the game on one folder, with the running copy's lock file deleted or replaced, or the whole folder
/// removed, just before the second starts: one of them stops writing (the second exits 5, or the first says it writes
/// no more), so the save ends as the copy that kept the folder left it.
/// </summary>
[StartsFirst]
public sealed partial class TwoCopiesTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly IDisposable gate = TimingGate.Busy();
    private string Data => temp.File("data");

    [Theory]
    [InlineData("lock file deleted")]
    [InlineData("lock file replaced")]
    [InlineData("folder removed")]
    public async Task Two_copies_never_both_write_one_folder(string what)
    {
        // Bounded, so a copy orphaned by a killed test run still ends on its own.
        using var first = Start(["--levels", "3000"]);
        try
        {
            await BothCopies(what, first);
        }
        finally
        {
            // A failed step must not leave the first copy winning levels after the test has gone.
            if (!first.HasExited) first.Kill();
        }
    }

    private async Task BothCopies(string what, Process first)
    {
        var firstError = new StringBuilder();
        var reading = Task.Run(async () =>
        {
            while (await first.StandardError.ReadLineAsync() is { } line)
                lock (firstError) firstError.AppendLine(line);
        });
        string FirstSaid()
        {
            lock (firstError) return firstError.ToString();
        }

        AppWait.WaitFor(() => Saved() >= 4);
        var lockFile = Path.Combine(Data, DataFolderLock.FileName);
        switch (what)
        {
            case "lock file deleted": File.Delete(lockFile); break;
            case "lock file replaced":
                File.WriteAllText(lockFile + ".new", "");
                File.Move(lockFile + ".new", lockFile, overwrite: true);
                break;
            default:
                // Moved away first: a recursive delete races the running copy's own writes into the folder.
                Directory.Move(Data, Data + ".removed");
                Directory.Delete(Data + ".removed", recursive: true);
                break;
        }
        var second = AppProcess.Run(["--headless", "--autoplay", "win", "--levels", "10", "--data-dir", Data]);
        // A refused second copy can end before the first has made the removed folder again.
        var afterSecond = SavesText();
        // The first copy goes on winning a level every few frames meanwhile, and notices at its next write which copy
        // has the folder: waited for, since a loaded machine may hold it up for longer than any fixed pause.
        if (second.ExitCode == 5) AppWait.WaitFor(() => Saved() > Level(afterSecond), "the first copy to save again");
        else if (second.ExitCode == 0) AppWait.WaitFor(() => FirstSaid().Contains("so this copy no longer writes there"), "the first copy to stop writing");
        // Time for the first copy to write what it must not.
        Thread.Sleep(500);
        Process.Start("kill", ["-TERM", first.Id.ToString()])!.WaitForExit();
        Assert.True(first.WaitForExit(TimeSpan.FromSeconds(10)), "the first copy did not end");
        await reading;

        if (second.ExitCode == 5)
        {
            Assert.Contains("the game locked the folder again", FirstSaid());
            Assert.True(Saved() > Level(afterSecond), "the first copy stopped saving though it kept the folder");
        }
        else
        {
            Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}: {second.Error}");
            Assert.Contains("so this copy no longer writes there", FirstSaid());
            Assert.Equal(afterSecond, File.ReadAllText(SavesFile));
        }
    }

    private string SavesFile => Path.Combine(Data, "saves", "SAVES.json");

    private int Saved() => Level(SavesText());

    private string SavesText()
    {
        try
        {
            return File.ReadAllText(SavesFile);
        }
        catch (IOException)
        {
            return "";
        }
    }

    private static int Level(string saves) => SavedLevel().Match(saves) is { Success: true } m ? int.Parse(m.Groups[1].Value) : 0;

    private Process Start(string[] more)
    {
        var start = new ProcessStartInfo("dotnet", [AppProcess.AppDll, "--headless", "--autoplay", "win", .. more, "--data-dir", Data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        return process;
    }

    [GeneratedRegex(@"""Int\|Level"": (\d+)")]
    private static partial Regex SavedLevel();

    public void Dispose()
    {
        temp.Dispose();
        gate.Dispose();
    }
}
