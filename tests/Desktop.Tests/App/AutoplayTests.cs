using Hotplate.App;
using TestKit;

namespace Desktop.Tests;

/// <summary>The built-in player through the thirty shipped levels and plans of wins and losses, from a fresh data folder.</summary>
[StartsFirst]
public sealed class AutoplayTests : IDisposable
{
    private readonly HeadlessAutoplay player = new();

    // With keys or a pad the player has no pointer of its own: every press goes through the focus a person moves.
    [Theory]
    [InlineData("pointer")]
    [InlineData("keys")]
    [InlineData("pad")]
    public void Winning_the_thirty_levels_saves_level_thirty_one_with_every_piece_placed_each_time(string input)
    {
        var (code, error, saves, log) = player.Run("--autoplay", "win", "--levels", "30", "--input", input);

        Assert.True(code == ExitCodes.Ok, error);
        Assert.Contains("\"Int|Level\": 31", saves);
        for (var level = 1; level <= 30; level++)
        {
            Assert.Contains($"Autoplay starts level {level} (Level {level}) with", log);
            Assert.Matches($"Autoplay cooks level {level} with (\\d+) of \\1 pieces placed", log);
        }
        Assert.Contains("Autoplay played 30 levels", log);
        Assert.DoesNotContain(" ERROR ", log);
        Assert.DoesNotContain(" WARN ", log);
    }

    // From level 2 on: the guided first level cannot be lost.
    [Theory]
    [InlineData("lose", 2, 2, "pointer")]
    [InlineData("win,lose,win", 4, 5, "pointer")]
    [InlineData("lose,win", 3, 4, "keys")]
    [InlineData("win,lose,win", 4, 5, "pad")]
    public void A_plan_of_wins_and_losses_leaves_the_level_it_earned(string plan, int levels, int saved, string input)
    {
        player.WriteSaves("""{"Int|Level": 2}""");
        var (code, error, saves, log) = player.Run("--autoplay", plan, "--levels", levels.ToString(), "--input", input);

        Assert.True(code == ExitCodes.Ok, error);
        Assert.Contains($"\"Int|Level\": {saved}", saves);
        Assert.Contains($"Autoplay played {levels} levels", log);
    }

    [Theory]
    [InlineData("pointer")]
    [InlineData("keys")]
    public void A_loss_planned_for_the_guided_first_level_is_played_as_a_win_and_said_so(string input)
    {
        var (code, error, saves, log) = player.Run("--autoplay", "lose", "--levels", "2", "--input", input);

        Assert.True(code == ExitCodes.Ok, error);
        Assert.Contains("Autoplay wins level 1 though the plan says lose: the guided first level cannot be lost", log);
        Assert.Matches("Autoplay cooks level 1 with (\\d+) of \\1 pieces placed", log);
        Assert.DoesNotContain("Autoplay wins level 2 though", log);
        Assert.Contains("\"Int|Level\": 2", saves);
        Assert.DoesNotContain(" ERROR ", log);
    }

    [Fact]
    public void A_win_at_the_counters_limit_keeps_both_at_the_limit_with_at_most_one_warning_each()
    {
        player.WriteSaves("""{"Int|Level": 2147483647, "Int|Coins": 2147483647}""");
        var (code, error, saves, log) = player.Run("--autoplay", "win", "--levels", "1");

        Assert.True(code == ExitCodes.Ok, error);
        Assert.Contains("\"Int|Level\": 2147483647", saves);
        Assert.Contains("\"Int|Coins\": 2147483647", saves);
        var warnings = log.Split('\n').Where(l => l.Contains(" WARN ")).ToList();
        Assert.Single(warnings, w => w.Contains("coin balance 2147483647"));
        // The level's own increment comes 10 ms after the win; the run may end first, and then it never comes.
        Assert.Equal(warnings.Count - 1, warnings.Count(w => w.Contains("level number 2147483647")));
        Assert.InRange(warnings.Count, 1, 2);
        Assert.DoesNotContain(" ERROR ", log);
    }

    public void Dispose() => player.Dispose();
}
