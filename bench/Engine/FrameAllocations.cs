namespace Hotplate.Bench.Engine;

/// <summary>Bytes the main thread allocates over a run of frames, read from the runtime's per-thread counter.</summary>
internal static class FrameAllocations
{
    /// <summary>Runs <paramref name="frames"/> frames through <paramref name="step"/>; returns the bytes allocated on this thread meanwhile.</summary>
    public static long Measure(Action step, int frames = 600)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
