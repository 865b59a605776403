/*
 * Runs a garbage budget frame by frame and reads the process's generation 0 count to see when it
 * collects.
 */
using Hearth.Desktop;
using TestKit;

namespace Desktop.Tests;

// Alone, as the world tests run: the collection counts are the whole process's.
[Collection(WorldCollection.Name)]
public sealed class GarbageBudgetTests
{
    /// <summary>
    /// A static field keeps the arrays reachable, so their allocation has a visible effect.
    /// </summary>
    private static object? kept;

    [Fact]
    public void Frames_that_allocate_nothing_never_collect_and_a_spent_budget_does()
    {
        var budget = new GarbageBudget();
        var before = GC.CollectionCount(0);
        for (var i = 0; i < 100; i++) budget.AfterFrame();
        Assert.Equal(before, GC.CollectionCount(0));

        // 40 arrays of a 32nd of the budget come to 1.25 budgets, so the next frame is past it.
        for (var i = 0; i < 40; i++) kept = new byte[GarbageBudget.Budget / 32];
        budget.AfterFrame();
        Assert.True(GC.CollectionCount(0) > before, "garbage past the budget was left uncollected");
        GC.KeepAlive(kept);
    }
}
