using Hearth;
using Orvane.Tests.Fixtures;
using Orvane.Utility;
using TestKit;

namespace Orvane.Tests.Utility;

[Collection(WorldCollection.Name)]
public sealed class SequenceTests
{
    private static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(1);

    // The sequences wait on the world's wall clock; this one moves a millisecond a frame, so the waits are exact and
    // take no real time.
    private readonly ManualClock clock = new();

    private TestWorld NewWorld() => new(wallClock: clock);

    /// <summary>Steps frames, a millisecond of wall clock each, until <paramref name="done"/> holds; returns the wall-clock time it took.</summary>
    private TimeSpan RunUntil(TestWorld w, Func<bool> done)
    {
        var start = clock.Elapsed;
        while (!done())
        {
            if (clock.Elapsed - start > GiveUp) throw new TimeoutException("The sequence never finished.");
            clock.Advance(Tick);
            w.Frames();
        }
        return clock.Elapsed - start;
    }

    /// <summary>Steps frames, a millisecond of wall clock each, for <paramref name="seconds"/>.</summary>
    private void RunFor(TestWorld w, double seconds)
    {
        var end = clock.Elapsed + TimeSpan.FromSeconds(seconds);
        while (clock.Elapsed < end)
        {
            clock.Advance(Tick);
            w.Frames();
        }
    }

    [Theory]
    [InlineData(3f, 1f, new[] { 3f, 2f, 1f, 0f }, 3000)]
    [InlineData(1f, 0.3f, new[] { 1f, 0.7f, 0.4f, 0.1f, 0f }, 1200)]
    [InlineData(0.4f, 0f, new[] { 0.4f, 0.2f, 0f }, 400)]
    [InlineData(0f, 1f, new[] { 0f }, 0)]
    public void CountTime_reports_the_remaining_seconds_per_step_then_0_and_completes_after_every_step_waited(
        float seconds, float step, float[] expected, int waitedMilliseconds)
    {
        using var w = NewWorld();
        w.Empty();
        var calls = new List<string>();
        TimeManager.CountTime(seconds, step)
            .OnStart(() => calls.Add("start"))
            .OnUpdate(t => calls.Add(t!.Value.ToString()))
            .OnComplete(() => calls.Add("complete"));

        var took = RunUntil(w, () => calls.Contains("complete"));

        Assert.Equal(["start", .. expected.Select(v => v.ToString()), "complete"], calls);
        // Each step's wait starts on the frame its previous one ended, a millisecond of wall clock later at most.
        Assert.InRange(took.TotalMilliseconds, waitedMilliseconds, waitedMilliseconds + 20);
    }

    [Fact]
    public void No_callback_runs_inside_the_entry_point_so_chained_ones_see_every_step_in_order()
    {
        using var w = NewWorld();
        w.Empty();
        var calls = new List<string>();

        TimeManager.DoWorkAfter(() => calls.Add("main"), 0.0005f)
            .OnStart(() => calls.Add("start"))
            .OnComplete(() => calls.Add("complete"));
        TimeManager.CountTime(0f, 1f).OnStart(() => calls.Add("count start")).OnUpdate(t => calls.Add($"count {t}"));
        Assert.Empty(calls);

        RunUntil(w, () => calls.Contains("complete") && calls.Contains("count 0"));
        // The two runs wait on the wall clock independently, so only the order within each run is fixed.
        Assert.Equal(["start", "main", "complete"], calls.Where(c => !c.StartsWith("count")));
        Assert.Equal(["count start", "count 0"], calls.Where(c => c.StartsWith("count")));
    }

    [Fact]
    public void DoWorkAfter_waits_the_whole_delay_in_real_time_whatever_the_game_clock_does()
    {
        using var w = NewWorld();
        w.Empty();
        Time.TimeScale = 0f;
        var done = false;
        TimeManager.DoWorkAfter(() => done = true, 0.15f);

        var took = RunUntil(w, () => done);

        Assert.InRange(took.TotalMilliseconds, 150, 170);
    }

    [Fact]
    public void A_completion_replaced_during_the_wait_is_the_one_that_runs_and_a_missing_update_does_not_stop_the_countdown()
    {
        using var w = NewWorld();
        w.Empty();
        var calls = new List<string>();
        var sequence = TimeManager.CountTime(0.1f, 0.05f).OnComplete(() => calls.Add("old"));
        w.Frames();
        sequence.OnComplete(() => calls.Add("new"));

        RunUntil(w, () => calls.Count > 0);
        RunFor(w, 0.05);

        Assert.Equal(["new"], calls);
    }

    [Fact]
    public void A_failing_callback_ends_its_own_run_with_a_logged_error_and_leaves_other_runs_alone()
    {
        using var w = NewWorld();
        w.Empty();
        var calls = new List<string>();
        TimeManager.DoWorkAfter(() => throw new InvalidOperationException("boom"), 0.02f)
            .OnComplete(() => calls.Add("failed one completed"));
        TimeManager.DoWorkAfter(() => calls.Add("other"), 0.05f);

        RunUntil(w, () => calls.Contains("other"));
        RunFor(w, 0.05);

        Assert.Equal(["other"], calls);
        Assert.Contains(w.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void Runs_still_waiting_when_the_game_quits_never_continue()
    {
        using var w = NewWorld();
        w.Build(_ => new Rig().Managers());
        // The start-up writes the save file; on a busy disk that can take longer than a countdown step, so it runs first.
        w.Frames();
        var calls = new List<string>();
        TimeManager.CountTime(0.3f, 0.1f).OnUpdate(t => calls.Add($"{t}")).OnComplete(() => calls.Add("complete"));
        w.Frames();
        // A stalled thread may see a further step before the quit; what counts is that none comes after it.
        var atQuit = calls.ToList();
        Assert.Equal("0.3", atQuit[0]);
        Assert.DoesNotContain("complete", atQuit);

        w.World.Quit();
        RunFor(w, 0.5);

        Assert.Equal(atQuit, calls);
    }

    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(1f, -1f)]
    [InlineData(1f, 0f)]
    [InlineData(1f, 0.0005f)]
    public void A_countdown_that_could_never_end_or_a_negative_time_is_refused(float seconds, float step)
    {
        using var w = NewWorld();
        w.Empty();
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sequence(seconds, step));
    }

    [Fact]
    public void A_sequence_started_off_the_engine_context_is_refused()
    {
        using var w = NewWorld();
        SynchronizationContext.SetSynchronizationContext(null);
        Assert.Throws<InvalidOperationException>(() => TimeManager.DoWorkAfter(() => { }, 0f));
    }
}
