namespace Hearth;

/// <summary>The world's clock. Game time is real frame time capped at <see cref="MaxDeltaTime"/>, times <see cref="TimeScale"/>.</summary>
public sealed class WorldTime
{
    public const float MaxDeltaTime = 1f / 3f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>Game time since the world started.</summary>
    public float Time { get; private set; }
    /// <summary>Real seconds covered by the frames stepped so far.</summary>
    public float UnscaledTime { get; private set; }
    public int FrameCount { get; private set; }

    internal void Advance(float realDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = Math.Max(0f, realDelta);
        DeltaTime = Math.Min(UnscaledDeltaTime, MaxDeltaTime) * TimeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
    }
}
