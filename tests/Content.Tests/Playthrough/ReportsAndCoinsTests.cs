/*
 * Plays levels to a win or a loss and checks the records this leaves: the publisher's reports in
 * the events file, the saves file, and the level lines in the world's info log. Play cooks one
 * level to a known result and stays on its end state, so a test presses the end button before
 * playing again. The reports are read from the file afresh at each call and kept in the order
 * written.
 */
using System.Text.Json;
using Hearth;
using Hotplate.Content;
using Orvane.Scriptable;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>The shipped game's level reports and coin balance, played through the pointer from a fresh data folder.</summary>
[Collection(WorldCollection.Name)]
public sealed class ReportsAndCoinsTests
{
    /// <summary>The publisher's reports in services/events.jsonl, as "game_start" or "level_start 1 3".</summary>
    private static List<string> PublisherReports(TestWorld w) => File.ReadLines(w.World.Services.Records.Path)
        .Select(line => JsonDocument.Parse(line).RootElement)
        .Where(record => record.GetProperty("service").GetString() == ServiceNames.PublisherAnalytics)
        .Select(record => record.TryGetProperty("level", out var level)
            ? $"{record.GetProperty("operation").GetString()} {level.GetInt32()} {record.GetProperty("attempt").GetInt32()}"
            : record.GetProperty("operation").GetString()!)
        .ToList();

    // Level 1 cooks only with its grill full, so the losses are played on level 2: two of its seven pieces.
    private static void Play(GameDriver game, bool win)
    {
        game.PlaceOnGrills(win ? 7 : 2);
        game.CookToTheEnd();
        // Asserted here so that a level ending the wrong way fails at once, not later as a
        // puzzling list of reports.
        Assert.Equal(win ? TemplateState.Win : TemplateState.Lose, game.Levels.gameData.gameState);
    }

    [Fact]
    public void Lose_lose_win_reports_attempts_1_3_5_after_one_game_start_and_saves_thirty_coins()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w, level: 2);
        // Label and file both start at zero, so the thirty coins found later come wholly from this
        // run, and the two losses must add nothing.
        Assert.Equal("0", game.Hud.coinLabel.Text);
        Assert.Contains("\"Int|Coins\": 0", File.ReadAllText(game.SavesPath));

        Play(game, win: false);
        game.Press(game.Hud.endButton);
        Play(game, win: false);
        game.Press(game.Hud.endButton);
        Play(game, win: true);
        // Waits for the win to be saved, since the saves file and the coin label are read next.
        game.WaitForSavedLevel(3);

        // A result repeats the attempt number of its own start, and each replay raises it by two.
        // Three plays still give a single game_start, because the scene is never reloaded.
        Assert.Equal(
            ["game_start", "level_start 2 1", "level_fail 2 1", "level_start 2 3", "level_fail 2 3", "level_start 2 5", "level_complete 2 5"],
            PublisherReports(w));
        // Seven of seven pieces light all three stars: thirty coins, saved at the win and shown once the coins have landed.
        var saves = File.ReadAllText(game.SavesPath);
        Assert.Contains("\"Int|Coins\": 30", saves);
        Assert.Contains("\"Int|Level\": 3", saves);
        Assert.Equal("30", game.Hud.coinLabel.Text);
        Assert.False(w.World.Services.PublisherOverlay.IsVisible);
        Assert.Empty(w.Errors);
        Assert.Empty(w.Warnings);
    }

    [Fact]
    public void The_balance_outlives_the_scene_and_a_new_scene_reports_game_start_again()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        // Four pieces fill level 1's grill, which it needs before it cooks.
        game.PlaceOnGrills(4);
        game.CookToTheEnd();
        game.WaitForSavedLevel(2);

        // The world and its services live on across the load, so the new scene's game_start is
        // added to the same events file. Level 2 is not played, so no level_start follows.
        w.World.Scenes.Load(GoToGameScene.GameSceneIndex);
        w.Frames(2);
        Assert.Equal("30", game.Hud.coinLabel.Text);
        Assert.Equal(["game_start", "level_start 1 1", "level_complete 1 1", "game_start"], PublisherReports(w));
    }

    [Fact]
    public void Each_level_start_and_result_is_logged_with_its_number_content_and_rating()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w, level: 2);
        Play(game, win: false);
        game.Press(game.Hud.endButton);
        Play(game, win: true);

        // The space after the number keeps out levels such as 20. Two plays give four lines:
        // start, lost, start, won.
        var lines = w.Info.Where(l => l.StartsWith("Level 2 ")).ToList();
        Assert.Equal(4, lines.Count);
        Assert.Equal("Level 2 starts: content Level 2, rating 0.00 (0 of 7 pieces)", lines[0]);
        // Two of seven pieces is 0.2857, logged as 0.29.
        Assert.Equal("Level 2 is lost: content Level 2, rating 0.29 (2 of 7 pieces)", lines[1]);
        // The replay's start line matches the first exactly, so the two pieces from the lost try
        // are no longer counted.
        Assert.Equal(lines[0], lines[2]);
        Assert.Equal("Level 2 is won: content Level 2, rating 1.00 (7 of 7 pieces)", lines[3]);
    }

    [Fact]
    public void Past_the_last_level_file_the_start_line_names_the_content_drawn_for_the_number()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w, level: 40);
        game.Start();
        // The content number and the piece count are matched only as digits, because the test does
        // not fix which level is drawn. Single also requires that the start is logged exactly
        // once.
        Assert.Matches(@"^Level 40 starts: content Level \d+, rating 0\.00 \(0 of \d+ pieces\)$", Assert.Single(w.Info, l => l.StartsWith("Level 40 ")));
    }
}
