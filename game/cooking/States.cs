/// <summary>
/// Two phases, with Idle the value an unset field holds.
/// </summary>
public enum States
{
    Idle = 0,
    Play = 1,
}
