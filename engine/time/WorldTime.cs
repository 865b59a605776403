namespace Hearth;

/// <summary>
/// The world's clock. Game time is real frame time capped at <see cref="MaxDeltaTime"/>, times <see cref="TimeScale"/>.
/// The sums are kept in double precision: a float sum stops growing once a frame is less than half its last digit
/// (about 146 hours at 60 frames a second), and every timed wait would then never end.
/// </summary>
public sealed class WorldTime
{
    public const float MaxDeltaTime = 1f / 3f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>Game time since the world started.</summary>
    public float Time => (float)TimeAsDouble;
    /// <summary>Game time since the world started, as summed; timed waits compare against this.</summary>
    public double TimeAsDouble { get; private set; }
    /// <summary>Real seconds covered by the frames stepped so far.</summary>
    public float UnscaledTime => (float)UnscaledTimeAsDouble;
    public double UnscaledTimeAsDouble { get; private set; }
    public int FrameCount { get; private set; }

    internal void Advance(float realDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = Math.Max(0f, realDelta);
        DeltaTime = Math.Min(UnscaledDeltaTime, MaxDeltaTime) * TimeScale;
        TimeAsDouble += DeltaTime;
        UnscaledTimeAsDouble += UnscaledDeltaTime;
    }
}
