using System.Diagnostics;
using Hearth;

namespace Hotplate.Bench.Desktop;

/// <summary>
/// Reads the main thread's allocation counter, the whole process's (the audio thread mixing too), the gen-0 collections
/// and the clock in its per-frame step at every <see cref="every"/>-th frame from <see cref="fromFrame"/>, for
/// <see cref="windows"/> windows in a row; reading them allocates nothing.
/// </summary>
public sealed class AllocationMeter : Component
{
    public int fromFrame;
    public int every;
    public int windows;
    public long[] mainBytes = [];
    public long[] processBytes = [];
    public int[] gen0 = [];
    public long[] timestamps = [];
    public int voicesAtEnd;

    /// <summary>Sizes the readings for <paramref name="count"/> windows of <paramref name="frames"/> frames from <paramref name="from"/>.</summary>
    public void Windows(int from, int frames, int count)
    {
        fromFrame = from;
        every = frames;
        windows = count;
        mainBytes = new long[count + 1];
        processBytes = new long[count + 1];
        gen0 = new int[count + 1];
        timestamps = new long[count + 1];
    }

    protected override void Update()
    {
        var since = Time.FrameCount - fromFrame;
        if (since < 0 || since % every != 0 || since / every > windows) return;
        var i = since / every;
        mainBytes[i] = GC.GetAllocatedBytesForCurrentThread();
        processBytes[i] = GC.GetTotalAllocatedBytes(precise: true);
        gen0[i] = GC.CollectionCount(0);
        timestamps[i] = Stopwatch.GetTimestamp();
        if (i == windows) voicesAtEnd = World.Current.Audio.Device.PlayingVoices;
    }
}
