using System.Collections;
using System.Numerics;
using Hearth;

namespace Hotplate.Bench.Engine;

/// <summary>Turns its object a little every frame.</summary>
public sealed class Spinner : Component
{
    public float degreesPerSecond = 90f;

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * Euler.Deg2Rad * Time.DeltaTime);
}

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

/// <summary>Posts one continuation to the main-thread context every frame, as an awaited task's completion would.</summary>
public sealed class Poster : Component
{
    private static readonly SendOrPostCallback Count = state => ((Poster)state!).runs++;
    public int runs;

    protected override void Update() => SynchronizationContext.Current?.Post(Count, this);
}

/// <summary>Counts the pointer steps its collider receives.</summary>
public sealed class PressTarget : Component
{
    public int presses;

    protected override void OnPointerDown() => presses++;
    protected override void OnPointerRelease() => presses++;
}
