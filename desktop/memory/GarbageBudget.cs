namespace Hearth.Desktop;

/// <summary>
/// Keeps the garbage between collections small while the window runs. The collector sizes its youngest generation from
/// the processor's cache and, until that fills, every level loaded leaves its garbage resident; what survives a young
/// collection (the level that was in play) then waits in the older generations for a full collection that may be many
/// minutes off, and each high mark stays committed. After a frame that brought the total allocated past
/// <see cref="Budget"/> since the last collection, this compacts the whole heap, gives its free regions back to the
/// system and has the native heap trimmed (<see cref="NativeHeap"/>). Loading and ending levels is what allocates, so
/// that comes on such a frame; steady frames allocate nothing, so they never trigger it.
/// </summary>
internal sealed class GarbageBudget
{
    public const long Budget = 1024 * 1024;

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
        // An ordinary full collection keeps the emptied regions committed for the next allocations.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.TrimSoon();
        (collectionsSeen, allocatedAtLastCollection) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
    }
}
