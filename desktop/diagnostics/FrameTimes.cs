/*
 * Keeps smoothed durations in milliseconds; both stages are measured from one shared mark, so
 * BeginStage must run before each.
 */
using System.Diagnostics;

namespace Hearth.Desktop;

/// <summary>How long frames take, smoothed, for the debug overlay.</summary>
internal sealed class FrameTimes
{
    private const float Smoothing = 0.1f;
    private long mark;

    public float FrameMs { get; private set; }
    public float SimulateMs { get; private set; }
    public float DrawMs { get; private set; }

    public void BeginStage() => mark = Stopwatch.GetTimestamp();

    public void EndSimulate() => SimulateMs = Blend(SimulateMs, Elapsed());

    public void EndDraw() => DrawMs = Blend(DrawMs, Elapsed());

    public void Frame(float seconds) => FrameMs = Blend(FrameMs, seconds * 1000f);

    private float Elapsed() => (float)Stopwatch.GetElapsedTime(mark).TotalMilliseconds;

    /// <summary>
    /// Zero stands for no sample yet, so the first is taken whole; later ones move a tenth of the
    /// way: 10, then 20, gives 11.
    /// </summary>
    private static float Blend(float old, float now) => old == 0 ? now : old + (now - old) * Smoothing;
}
