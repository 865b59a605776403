/*
 * Lets the built-in player run whole games through HeadlessAutoplay and reads the outcome from the
 * exit code, the save text and the log. One test wins its way up from an empty folder; the other
 * puts a save in place first, so that play begins at a high level.
 */
using Hotplate.App;
using TestKit;

namespace Desktop.Tests;

/// <summary>The built-in player past the thirty shipped levels, where every number brings a kitchen made for it.</summary>
[StartsFirst]
public sealed class MadeKitchenAutoplayTests : IDisposable
{
    private readonly HeadlessAutoplay player = new();

    // The player fills each pot by the best choice.
    [Fact]
    public void Winning_two_hundred_levels_from_a_fresh_folder_reaches_level_two_hundred_and_one_through_made_kitchens()
    {
        var (code, error, saves, log) = player.Run("--autoplay", "win", "--levels", "200");

        Assert.True(code == ExitCodes.Ok, error);
        // The save names the level to play next, so 200 wins from level 1 leave 201.
        Assert.Contains("\"Int|Level\": 201", saves);
        // The back-reference demands the same number twice: "24 of 24" matches, "23 of 24" does
        // not.
        for (var level = 31; level <= 200; level++)
            Assert.Matches($"Autoplay cooks level {level} with (\\d+) of \\1 pieces placed", log);
        Assert.Contains("Autoplay played 200 levels", log);
        Assert.DoesNotContain(" ERROR ", log);
        Assert.DoesNotContain(" WARN ", log);
    }

    [Fact]
    public void A_made_kitchen_is_lost_when_the_plan_says_so()
    {
        player.WriteSaves("""{"Int|Level": 1000}""");
        var (code, error, saves, log) = player.Run("--autoplay", "lose", "--levels", "1");

        Assert.True(code == ExitCodes.Ok, error);
        // A loss does not advance the level.
        Assert.Contains("\"Int|Level\": 1000", saves);
        Assert.Contains("Autoplay starts level 1000 (Level 1000)", log);
    }

    public void Dispose() => player.Dispose();
}
