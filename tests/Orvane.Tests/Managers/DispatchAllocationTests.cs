using Hearth;
using Orvane.Managers;
using Orvane.Tests.Fixtures;
using TestKit;

namespace Orvane.Tests.Managers;

/// <summary>
/// A dispatch allocates for its receivers and for the snapshot of the active scene's roots, nothing per object searched:
/// a thousand roots without receivers cost one snapshot reference each, not a list each.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class DispatchAllocationTests
{
    [Fact]
    public void Roots_without_receivers_cost_only_their_place_in_the_roots_snapshot()
    {
        var few = BytesOfOneDispatch(roots: 10);
        var many = BytesOfOneDispatch(roots: 1_000);

        Assert.InRange(many - few, 0, (1_000 - 10) * IntPtr.Size);
    }

    private static long BytesOfOneDispatch(int roots)
    {
        var rig = new Rig();
        using var w = new TestWorld();
        EventManager events = null!;
        w.Build(_ =>
        {
            events = rig.EventManager(new GameObject("Managers"));
            for (var i = 0; i < roots; i++)
            {
                var root = new GameObject("root");
                new GameObject("child", root.Transform);
                if (i % (roots / 10) == 0) root.AddComponent<Counter>();
            }
        });
        // Warm up, then measure with the log's buffer already grown.
        for (var i = 0; i < 3; i++) events.Call(EventTypeV.Play);
        w.Logs.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        events.Call(EventTypeV.Play);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private sealed class Counter : Component, IPlay
    {
        public int calls;

        public void OnPlay() => calls++;
    }
}
