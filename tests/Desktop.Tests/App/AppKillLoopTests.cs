using SaveStress;
using TestKit;

namespace Desktop.Tests;

/// <summary>The real game, winning headless, killed with SIGKILL or SIGTERM at random moments: no level the log said was won is lost.</summary>
[StartsFirst]
public sealed class AppKillLoopTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly IDisposable gate = TimingGate.Busy();

    [Fact]
    public void A_game_killed_at_random_moments_keeps_every_level_it_said_was_won()
    {
        var result = AppKillLoop.Run(kills: 16, temp.File("data"), AppProcess.AppDll, seed: 3);

        Assert.True(result.Lost == 0 && result.Faults.Count == 0, result.ToString());
        Assert.True(result.WinsLogged >= 16, result.ToString());
        Assert.Equal(result.Sigterms, result.OrderlyQuits);
    }

    public void Dispose()
    {
        temp.Dispose();
        gate.Dispose();
    }
}
