namespace Hotplate.App;

/// <summary>One run of the built-in player: what it aims for, how many levels it plays, with which input, and how far it got.</summary>
public sealed class AutoplayRun(AutoplayPlan plan, int levels, AutoplayInput input = AutoplayInput.Pointer)
{
    public AutoplayInput Input { get; } = input;
    public AutoplayPlan Plan { get; } = plan;
    public int Levels { get; } = levels;
    public int Played { get; internal set; }
    /// <summary>Why the player gave up, or none while it is playing or once it has played every level.</summary>
    public string? Failure { get; internal set; }
}
