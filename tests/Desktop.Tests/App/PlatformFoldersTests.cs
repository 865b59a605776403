using System.Diagnostics;
using Hearth;

namespace Desktop.Tests;

/// <summary>
/// Without --data-dir the game keeps its saves, settings and logs in the freedesktop folders, and moves what an
/// earlier version kept all in the data folder once, file by file: a game killed at any moment of that move loses no
/// file and never leaves one half written where the next start would take it as moved.
/// </summary>
public sealed class PlatformFoldersTests : IDisposable
{
    private readonly TempFolder temp = new();

    private string Share => temp.File("share");
    private string OldFolder => Path.Combine(Share, "hotplate");
    private string Config => Path.Combine(temp.File("config"), "hotplate");
    private string State => Path.Combine(temp.File("state"), "hotplate");

    private Dictionary<string, string?> Environment() => new()
    {
        ["HOME"] = temp.File("home"),
        ["XDG_DATA_HOME"] = Share,
        ["XDG_CONFIG_HOME"] = temp.File("config"),
        ["XDG_STATE_HOME"] = temp.File("state"),
    };

    // An earlier version's folder: a save, the settings and the rotated logs, with enough log files of some size
    // that a kill often lands in the middle of moving them.
    private Dictionary<string, byte[]> WriteOldFolder()
    {
        var files = new Dictionary<string, byte[]>
        {
            ["saves/SAVES.json"] = "{\"Int|Level\": 12}"u8.ToArray(),
            ["settings/audio.json"] = "{\"muted\": true}"u8.ToArray(),
            ["settings/window.json"] = "{\"width\": 600, \"height\": 900}"u8.ToArray(),
            ["settings/services.json"] = "{}"u8.ToArray(),
        };
        var random = new Random(28);
        for (var i = 0; i < 120; i++)
        {
            var log = new byte[64 * 1024];
            random.NextBytes(log);
            files[i == 0 ? "logs/hotplate.log" : $"logs/old/{i}.log"] = log;
        }
        foreach (var (name, bytes) in files)
        {
            var path = Path.Combine(OldFolder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
        return files;
    }

    private string NewPlace(string name) => name.StartsWith("settings/", StringComparison.Ordinal) ? Path.Combine(Config, name)
        : name.StartsWith("logs/", StringComparison.Ordinal) ? Path.Combine(State, name)
        : Path.Combine(OldFolder, name);

    [Fact]
    public void A_game_killed_at_any_moment_of_the_move_loses_nothing_and_the_next_start_finishes_it()
    {
        if (!OperatingSystem.IsLinux()) return;
        var files = WriteOldFolder();
        var random = new Random(5);
        var caughtMidMove = 0;
        for (var kill = 0; kill < 12; kill++)
        {
            using (var game = Start("--headless"))
            {
                Thread.Sleep(random.Next(60, 500));
                game.Kill();
                game.WaitForExit();
            }
            var moved = 0;
            // The save stays where it is; the game writes it again in its own layout.
            Assert.Contains("\"Int|Level\": 12", File.ReadAllText(Path.Combine(OldFolder, "saves", "SAVES.json")));
            foreach (var (name, bytes) in files.Where(f => !f.Key.StartsWith("saves/", StringComparison.Ordinal)))
            {
                var old = Path.Combine(OldFolder, name);
                var now = NewPlace(name);
                // The game goes on writing its log once it has moved it: the moved log starts with the old one.
                var found = new[] { old, now }.Where(File.Exists).Select(File.ReadAllBytes).ToList();
                Assert.True(found.Count > 0, $"kill {kill}: {name} is in neither place");
                Assert.All(found, f => Assert.True(f.Take(bytes.Length).SequenceEqual(bytes), $"kill {kill}: {name} changed"));
                if (old != now && !File.Exists(old)) moved++;
            }
            if (moved > 0 && moved < files.Count - 1) caughtMidMove++;
        }

        var finish = Start("--headless", "--frames", "3");
        Assert.True(finish.WaitForExit(TimeSpan.FromMinutes(1)));
        foreach (var (name, bytes) in files.Where(f => !f.Key.StartsWith("saves/", StringComparison.Ordinal)))
            Assert.Equal(bytes, File.ReadAllBytes(NewPlace(name)).Take(bytes.Length));
        Assert.False(Directory.Exists(Path.Combine(OldFolder, "settings")) || Directory.Exists(Path.Combine(OldFolder, "logs")));
        Assert.Empty(Directory.EnumerateFiles(temp.Path, "*.moving", SearchOption.AllDirectories));
        Console.WriteLine($"{caughtMidMove} of 12 kills landed while the files were moving.");
    }

    [Fact]
    public void A_fresh_start_writes_each_kind_of_file_to_its_own_folder_and_says_where_once()
    {
        if (!OperatingSystem.IsLinux()) return;
        WriteOldFolder();

        var first = AppProcess.Run(["--headless", "--frames", "3"], environment: Environment());
        var second = AppProcess.Run(["--headless", "--frames", "3"], environment: Environment());

        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, first.Error + second.Error);
        var log = File.ReadAllText(Path.Combine(State, "logs", "hotplate.log"));
        Assert.Single(log.Split('\n'), line => line.Contains("INFO Moved an earlier version's files to this platform's folders: 3 from"));
        Assert.Contains($"Hotplate 1.0.0 starting headless in {OldFolder}", log);
        Assert.True(File.Exists(Path.Combine(Config, "settings", "audio.json")));
        Assert.True(File.Exists(Path.Combine(OldFolder, "saves", "SAVES.json")));
    }

    [Fact]
    public void A_second_copy_that_shares_only_the_settings_folder_is_stopped()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var held = DataFolderLock.TryTake(Config);
        Assert.NotNull(held);

        var run = AppProcess.Run(["--headless", "--frames", "3"], environment: Environment());

        Assert.True(run.ExitCode == 5, $"exit {run.ExitCode}: {run.Error}");
        Assert.False(Directory.Exists(Path.Combine(Config, "settings")));
    }

    private Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [AppProcess.AppDll, .. arguments]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (key, value) in Environment()) start.Environment[key] = value;
        var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    public void Dispose() => temp.Dispose();
}
