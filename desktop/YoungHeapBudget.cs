namespace Hearth.Desktop;

/// <summary>
/// Keeps the garbage between collections small while the window runs. The collector sizes its youngest generation from
/// the processor's cache (some 15 MB on a large server part) and, until that fills, every level loaded leaves its
/// garbage resident: the window's memory climbs for minutes before the first collection and stays at the high mark.
/// After a frame that brought the total allocated past <see cref="Budget"/> since the last collection, this collects
/// the youngest generation, which with little alive costs well under a millisecond. Steady frames allocate nothing,
/// so they never trigger it: collections come only after level loads and similar events.
/// </summary>
internal sealed class YoungHeapBudget
{
    public const long Budget = 2 * 1024 * 1024;

    private long allocatedAtLastCollection = GC.GetTotalAllocatedBytes();
    private int collectionsSeen = GC.CollectionCount(0);

    /// <summary>Call once a frame, after the frame's work.</summary>
    public void AfterFrame()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        var collections = GC.CollectionCount(0);
        // A collection the runtime made on its own starts the budget over as well.
        if (collections != collectionsSeen)
        {
            (collectionsSeen, allocatedAtLastCollection) = (collections, allocated);
            return;
        }
        if (allocated - allocatedAtLastCollection < Budget) return;
        GC.Collect(0);
        (collectionsSeen, allocatedAtLastCollection) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
    }
}
