namespace Hearth;

/// <summary>Shorthand for the current world's clock.</summary>
public static class Time
{
    public static float DeltaTime => World.Current.Time.DeltaTime;
    public static float UnscaledDeltaTime => World.Current.Time.UnscaledDeltaTime;
    public static float TimeSinceStart => World.Current.Time.Time;
    /// <summary>Game time since the world started, in the precision it is summed in; for waits that must end however long the game runs.</summary>
    public static double TimeSinceStartAsDouble => World.Current.Time.TimeAsDouble;
    public static int FrameCount => World.Current.Time.FrameCount;
    public static float TimeScale { get => World.Current.Time.TimeScale; set => World.Current.Time.TimeScale = value; }
}
