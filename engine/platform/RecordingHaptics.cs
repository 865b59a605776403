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

    private readonly RecentRequests<HapticPattern> recent = new(Capacity);

    /// <summary>Requests since the start or the last <see cref="Clear"/>, including those no longer kept.</summary>
    public int TotalCount => recent.TotalCount;

    /// <summary>Raised for every request, after it is recorded.</summary>
    public event Action<HapticPattern>? Played;

    public void Play(HapticPattern pattern)
    {
        recent.Add(pattern);
        Played?.Invoke(pattern);
    }

    /// <summary>The kept requests, oldest first.</summary>
    public HapticPattern[] Requests => recent.ToArray();

    public void Clear() => recent.Clear();
}
