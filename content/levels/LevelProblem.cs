namespace Hotplate.Content;

/// <summary>One fault of one level file, as the level check prints it.</summary>
public sealed record LevelProblem(string File, string Fault)
{
    public override string ToString() => $"{File}: {Fault}";
}
