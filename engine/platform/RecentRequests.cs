namespace Hearth;

/// <summary>
/// The most recent requests a stand-in device heard, in a fixed ring: a long run stays flat in memory and recording
/// allocates nothing. Reading them copies the kept ones out, oldest first.
/// </summary>
public sealed class RecentRequests<T>(int capacity)
{
    private readonly T[] ring = new T[capacity];
    private int next;

    public int Capacity => ring.Length;

    /// <summary>Requests since the start or the last <see cref="Clear"/>, including those no longer kept.</summary>
    public int TotalCount { get; private set; }

    public void Add(T request)
    {
        ring[next] = request;
        next = (next + 1) % ring.Length;
        TotalCount++;
    }

    /// <summary>The kept requests, oldest first.</summary>
    public T[] ToArray()
    {
        var kept = Math.Min(TotalCount, ring.Length);
        var result = new T[kept];
        var start = (next - kept + ring.Length) % ring.Length;
        for (var i = 0; i < kept; i++) result[i] = ring[(start + i) % ring.Length];
        return result;
    }

    public void Clear()
    {
        TotalCount = 0;
        next = 0;
    }
}
