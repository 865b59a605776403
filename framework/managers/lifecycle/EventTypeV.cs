namespace Orvane.Managers;

/// <summary>The ten lifecycle events; each has one interface (<see cref="IAwake"/> and so on) that receivers implement.</summary>
public enum EventTypeV
{
    Video = 0,
    Awake = 1,
    Load = 2,
    LoadComplete = 3,
    Start = 4,
    Play = 5,
    Win = 6,
    Lose = 7,
    End = 8,
    Restart = 9,
}
