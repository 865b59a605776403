/*
 * Runs a separate saver program that is killed again and again, and checks that the saved state
 * survives each time.
 */
using SaveStress;
using TestKit;

namespace Hearth.Tests.Saving;

[StartsFirst]
public sealed class KillLoopTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hotplate-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_saver_killed_at_random_moments_never_loses_or_tears_its_state()
    {
        var result = KillLoop.Run(runs: 25, folder, typeof(Saver).Assembly.Location, seed: 42);
        Assert.Equal(0, result.Lost);
        Assert.Equal(25, result.Intact);
        // More saves than runs shows that the saver made progress, so intact state is not merely
        // state never written.
        Assert.True(result.HighestSaved > 25, result.ToString());
    }
}
