namespace Hearth;

/// <summary>What a routine can yield. <c>yield return null</c> waits for the next frame.</summary>
public static class Wait
{
    /// <summary>Resume after the frame has been drawn, before destructions and scene switches.</summary>
    public static readonly EndOfFrameWait EndOfFrame = new();

    /// <summary>Resume once this many seconds of game time have passed, always in a later frame.</summary>
    public static SecondsWait Seconds(float seconds) => new(seconds);
}

public sealed class EndOfFrameWait
{
    internal EndOfFrameWait() { }
}

public sealed class SecondsWait(float seconds)
{
    public float Seconds { get; } = seconds;
}
