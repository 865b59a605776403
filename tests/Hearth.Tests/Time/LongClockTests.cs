using System.Collections;
using Hearth;
using TestKit;

namespace Hearth.Tests.Time;

/// <summary>
/// A game left running for days: past 524,288 s (about 146 hours at 60 frames a second) a float sum of frame times
/// stops growing, and a timed wait would never end. The clock goes on, and waits end on time.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class LongClockTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    private sealed class Host : Component;

    [Fact]
    public void Past_a_float_clocks_last_step_game_time_grows_and_a_short_wait_ends()
    {
        Host host = null!;
        w.Build(_ => host = new GameObject("host").AddComponent<Host>());
        // Fast forward: a third of a second per frame, scaled, to some 600,000 s of game time.
        w.World.Time.TimeScale = 1800f;
        while (w.World.Time.TimeAsDouble < 600_000) w.World.Step(WorldTime.MaxDeltaTime);
        w.World.Time.TimeScale = 1f;
        var before = w.World.Time.TimeAsDouble;
        var ended = false;
        IEnumerator Body()
        {
            yield return Wait.Seconds(0.1f);
            ended = true;
        }
        host.StartRoutine(Body());

        w.Frames(10);

        Assert.True(ended, "a 0.1 s wait did not end within 10 frames of 1/60 s");
        Assert.InRange(w.World.Time.TimeAsDouble - before, 9.5 / 60, 10.5 / 60);
    }
}
