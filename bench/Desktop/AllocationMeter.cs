using Hearth;

namespace Hotplate.Bench.Desktop;

/// <summary>
/// Reads the main thread's allocation counter, and the whole process's (the audio thread mixing too), in its per-frame
/// step at two chosen frames; reading them allocates nothing.
/// </summary>
public sealed class AllocationMeter : Component
{
    public int fromFrame;
    public int toFrame;
    public long fromBytes;
    public long toBytes;
    public long fromProcessBytes;
    public long toProcessBytes;
    public int gen0From;
    public int gen0To;
    public int voicesAtEnd;

    protected override void Update()
    {
        var frame = Time.FrameCount;
        if (frame == fromFrame)
        {
            fromBytes = GC.GetAllocatedBytesForCurrentThread();
            fromProcessBytes = GC.GetTotalAllocatedBytes(precise: true);
            gen0From = GC.CollectionCount(0);
        }
        else if (frame == toFrame)
        {
            toBytes = GC.GetAllocatedBytesForCurrentThread();
            toProcessBytes = GC.GetTotalAllocatedBytes(precise: true);
            gen0To = GC.CollectionCount(0);
            voicesAtEnd = World.Current.Audio.Device.PlayingVoices;
        }
    }
}
