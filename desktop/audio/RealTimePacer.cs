using System.Diagnostics;

namespace Hearth.Desktop;

/// <summary>
/// Keeps the mix to real time on an output without a clock of its own: ALSA's null device asks for sound as fast as it
/// is made, which would spin the device thread through hundreds of seconds of mix a second, and voices would end before
/// the game meant them to. A card with a clock never waits: credit builds a little faster than real time, and half a
/// second of it is kept for the card's first fill and for the refill after a pause.
/// </summary>
internal sealed class RealTimePacer
{
    // Far above any card's clock error, so a real card's requests always find credit.
    private const double Headroom = 1.02;
    private const double MaxCreditSeconds = 0.5;
    // A wait is at most about one period of the device, so the thread still answers promptly.
    private const int MaxWaitMilliseconds = 20;

    private readonly double framesPerTick;
    private readonly double maxCredit;
    private double credit;
    private long last;

    public RealTimePacer(int sampleRate, long now)
    {
        framesPerTick = sampleRate * Headroom / Stopwatch.Frequency;
        maxCredit = sampleRate * MaxCreditSeconds;
        credit = maxCredit;
        last = now;
    }

    /// <summary>Milliseconds to wait before mixing <paramref name="frames"/> asked for at <paramref name="now"/> (a <see cref="Stopwatch"/> timestamp); 0 while the output keeps to real time.</summary>
    public int WaitBefore(int frames, long now)
    {
        credit = Math.Clamp(credit + (now - last) * framesPerTick - frames, -maxCredit, maxCredit);
        last = now;
        if (credit >= 0) return 0;
        var framesPerMillisecond = framesPerTick * Stopwatch.Frequency / 1000;
        return (int)Math.Min(MaxWaitMilliseconds, Math.Ceiling(-credit / framesPerMillisecond));
    }
}
