namespace Desktop.Tests;

/// <summary>
/// Tests that keep starting and killing game processes run on their own, after the others, so a test that times its
/// own game (how fast a closed window is gone) never measures their load.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BusyProcesses
{
    public const string Name = "busy processes";
}
