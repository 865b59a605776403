namespace Hearth;

/// <summary>
/// The desktop's haptics: it has no haptic hardware, so it plays nothing and imitates no vibration; it only records each
/// request, <see cref="HapticPattern.None"/> included, for tests and the debug overlay. The most recent
/// <see cref="Capacity"/> requests are kept, so a long run stays flat in memory and recording allocates nothing.
/// Whoever stands in for the missing hardware (the desktop's tactile clicks) hears each request through <see cref="Played"/>.
/// </summary>
public sealed class RecordingHaptics : IHapticsFacility
{
    public const int Capacity = 256;

    private readonly HapticPattern[] ring = new HapticPattern[Capacity];
    private int next;

    /// <summary>Requests since the start or the last <see cref="Clear"/>, including those no longer kept.</summary>
    public int TotalCount { get; private set; }

    /// <summary>Raised for every request, after it is recorded.</summary>
    public event Action<HapticPattern>? Played;

    public void Play(HapticPattern pattern)
    {
        ring[next] = pattern;
        next = (next + 1) % Capacity;
        TotalCount++;
        Played?.Invoke(pattern);
    }

    /// <summary>The kept requests, oldest first.</summary>
    public HapticPattern[] Requests
    {
        get
        {
            var kept = Math.Min(TotalCount, Capacity);
            var result = new HapticPattern[kept];
            var start = (next - kept + Capacity) % Capacity;
            for (var i = 0; i < kept; i++) result[i] = ring[(start + i) % Capacity];
            return result;
        }
    }

    public void Clear()
    {
        TotalCount = 0;
        next = 0;
    }
}
