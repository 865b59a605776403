namespace Orvane.Scriptable;

/// <summary>The state of the game flow, held by <see cref="GameData"/> and written only by the main manager.</summary>
public enum TemplateState
{
    Start = 0,
    Play = 1,
    Win = 2,
    Lose = 3,
}
