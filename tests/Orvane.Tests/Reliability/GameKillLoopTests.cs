using SaveStress;

namespace Orvane.Tests.Reliability;

/// <summary>The game's own saving, killed with SIGKILL at random moments: every next start finds the old or the new state.</summary>
public sealed class GameKillLoopTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hotplate-game-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_game_killed_while_saving_starts_again_from_the_old_or_the_new_state()
    {
        var result = GameKillLoop.Run(kills: 25, folder, typeof(GameSaver).Assembly.Location, seed: 7);

        Assert.True(result.Lost == 0 && result.Errors == 0, result.ToString());
        Assert.Equal(25, result.Intact);
        Assert.True(result.HighestLevel > 25, result.ToString());
        // Each commit clears what earlier kills left, so at most the last kill's files remain.
        Assert.True(result.LeftoverFiles <= 2, result.ToString());
    }
}
