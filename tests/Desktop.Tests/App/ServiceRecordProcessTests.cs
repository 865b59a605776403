/*
 * Plays level 2 as lose, lose, win in the built game, then reads what it recorded about outside
 * services, one JSON object per line. The analytics records must come in an exact order with exact
 * attempt numbers. After that, the configured keys and the device id are searched for in the run's
 * files and in both output streams.
 */
using System.Text.Json;

namespace Desktop.Tests;

/// <summary>The built executable's outside-service records, from a fresh data folder with real-looking keys configured.</summary>
public sealed class ServiceRecordProcessTests : IDisposable
{
    /// <summary>
    /// Distinctive values that would not turn up by chance, so finding one in a file means the game
    /// wrote it there.
    /// </summary>
    private static readonly Dictionary<string, string?> Keys = new()
    {
        ["HOTPLATE_MAXKEY"] = "SENTINEL-max-7Qk2",
        ["HOTPLATE_ANDROIDADJUSTTOKEN"] = "SENTINEL-android-4Lp9",
        ["HOTPLATE_IOSADJUSTTOKEN"] = "SENTINEL-ios-8Rt1",
    };

    private readonly TempFolder temp = new();

    [Fact]
    public void Lose_lose_win_records_six_level_reports_after_one_game_start_and_no_key_token_or_device_id()
    {
        var data = temp.File("data");
        // From level 2: the guided first level cannot be lost.
        Directory.CreateDirectory(Path.Combine(data, "saves"));
        File.WriteAllText(Path.Combine(data, "saves", "SAVES.json"), "{\"Int|Level\": 2}");

        var run = AppProcess.Run(["--headless", "--autoplay", "lose,lose,win", "--levels", "3", "--data-dir", data], environment: Keys);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var records = File.ReadAllLines(Path.Combine(data, "services", "events.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // Each record becomes a short string: one with an attempt reads "level_fail 2 1"
        // (operation, level, attempt), one without is just its operation, such as "game_start".
        var publisher = records.Where(r => r.GetProperty("service").GetString() == "publisher-analytics")
            .Select(r => r.TryGetProperty("attempt", out var attempt)
                ? $"{r.GetProperty("operation").GetString()} {r.GetProperty("level").GetInt32()} {attempt.GetInt32()}"
                : r.GetProperty("operation").GetString());
        // A play's start and end share one attempt number, which rises by two from play to play:
        // 1, 3, 5. The level stays 2 because losses do not advance it.
        Assert.Equal(
            ["game_start", "level_start 2 1", "level_fail 2 1", "level_start 2 3", "level_fail 2 3", "level_start 2 5", "level_complete 2 5"],
            publisher);
        // Shows that a configured key did reach the game; if the keys were ignored, the search for
        // them below would pass without proving anything.
        Assert.Contains(records, r => r.GetProperty("operation").GetString() == "set_sdk_key" && !r.GetProperty("key_is_placeholder").GetBoolean());
        Assert.Contains("\"Int|Coins\": 30", File.ReadAllText(Path.Combine(data, "saves", "SAVES.json")));

        var deviceFile = Path.Combine(data, "device", "id");
        var deviceId = File.ReadAllText(deviceFile).Trim();
        // The device file is left out because it is where the id is kept; every other file under
        // the data folder is searched.
        var written = Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories).Where(f => f != deviceFile)
            .Select(File.ReadAllText).Append(run.Output).Append(run.Error).ToList();
        foreach (var secret in Keys.Values.Append(deviceId))
            Assert.DoesNotContain(written, text => text.Contains(secret!, StringComparison.Ordinal));
    }

    public void Dispose() => temp.Dispose();
}
