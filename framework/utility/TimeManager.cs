namespace Orvane.Utility;

/// <summary>Entry points of the real-time sequences; chain the callbacks on the returned <see cref="Sequence"/>.</summary>
public static class TimeManager
{
    /// <summary>The countdown step used when a step of exactly 0 is asked for.</summary>
    public const float DefaultIterationSecond = 0.2f;

    /// <summary>Runs <paramref name="callback"/> once <paramref name="_seconds"/> of real time have passed.</summary>
    public static Sequence DoWorkAfter(MyCallback callback, float _seconds) => new(callback, _seconds);

    /// <summary>
    /// Counts <paramref name="_seconds"/> down in steps of <paramref name="_iterationSecond"/> (0.2 when it is exactly 0),
    /// reporting the remaining seconds to the update callback at each step and 0 at the end.
    /// </summary>
    public static Sequence CountTime(float _seconds, float _iterationSecond) =>
        new(_seconds, _iterationSecond == 0f ? DefaultIterationSecond : _iterationSecond);
}
