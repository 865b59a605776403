namespace Hearth;

/// <summary>
/// A stand-in for the device's haptics, for tests: it plays nothing and imitates no vibration; it only records each
/// request, <see cref="HapticPattern.None"/> included. The most recent <see cref="Capacity"/> requests are kept, so a
/// long run stays flat in memory and recording allocates nothing.
/// </summary>
public sealed class RecordingHaptics : IHapticsFacility
{
    public const int Capacity = 256;

    private readonly RecentRequests<HapticPattern> recent = new(Capacity);

    /// <summary>Requests since the start or the last <see cref="Clear"/>, including those no longer kept.</summary>
    public int TotalCount => recent.TotalCount;

    public void Play(HapticPattern pattern) => recent.Add(pattern);

    /// <summary>The kept requests, oldest first.</summary>
    public HapticPattern[] Requests => recent.ToArray();

    public void Clear() => recent.Clear();
}
