using System.Collections;
using Hearth;

namespace Hotplate.Bench.Engine;

/// <summary>Keeps a routine running that waits a frame, a stretch of game time and the end of the frame in turn.</summary>
public sealed class Ticker : Component
{
    // One wait reused: a fresh one per loop would be the routine's own allocation, not the engine's.
    private static readonly SecondsWait Pause = Wait.Seconds(0.25f);
    public int ticks;

    protected override void Start() => StartRoutine(Tick());

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return null;
            yield return Pause;
            yield return Wait.EndOfFrame;
            ticks++;
        }
    }
}
