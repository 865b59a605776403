/*
 * Feeds the pacer a made-up clock in Stopwatch ticks, so minutes of sound are tested without
 * waiting. WaitBefore answers in milliseconds how long to hold back the next period. One test
 * moves time on as a sound card would, the other only by the waits it is given.
 */
using System.Diagnostics;
using Hearth.Desktop;

namespace Desktop.Tests;

public sealed class RealTimePacerTests
{
    private const int Rate = 44100;
    /// <summary>
    /// 441 frames at 44100 a second last 10 ms.
    /// </summary>
    private const int Period = 441;

    private static long Ticks(double seconds) => (long)(seconds * Stopwatch.Frequency);

    [Theory]
    [InlineData(1.0)]
    [InlineData(1.001)]
    public void A_card_with_a_clock_is_never_held_back_even_after_its_first_fill_and_a_pause(double clockSpeed)
    {
        var pacer = new RealTimePacer(Rate, 0);
        var now = 0L;
        // The card's first fill: several periods at once.
        for (var i = 0; i < 8; i++) Assert.Equal(0, pacer.WaitBefore(Period, now));
        // Ten minutes of periods, over which a clock 0.1% fast gains about 0.6 s.
        for (var i = 0; i < 60_000; i++)
        {
            now += Ticks(Period / (Rate * clockSpeed));
            Assert.Equal(0, pacer.WaitBefore(Period, now));
        }
        // Back from a pause, the card refills its buffer at once.
        now += Ticks(30);
        for (var i = 0; i < 8; i++) Assert.Equal(0, pacer.WaitBefore(Period, now));
    }

    [Fact]
    public void An_output_without_a_clock_is_held_to_about_real_time()
    {
        var pacer = new RealTimePacer(Rate, 0);
        var now = 0L;
        var frames = 0L;
        while (now < Ticks(60))
        {
            // The extra 10 µs keeps time moving when the wait is 0, or the loop would not end.
            now += Ticks(pacer.WaitBefore(Period, now) / 1000.0) + Ticks(0.00001);
            frames += Period;
        }
        Assert.InRange(frames / (double)Rate, 60, 60 * 1.05 + 0.5);
    }
}
