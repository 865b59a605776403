namespace Hotplate.App;

public static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>The command line was wrong (the parser's own errors use this code too).</summary>
    public const int BadOptions = 1;
    /// <summary>The options were fine but the game could not start: no display, an unusable data folder.</summary>
    public const int StartFailed = 2;
    /// <summary>The built-in player could not play the levels it was asked to.</summary>
    public const int AutoplayFailed = 3;
    /// <summary>The level check found a problem in a level file.</summary>
    public const int LevelProblems = 4;
    /// <summary>Another copy of the game holds the data folder.</summary>
    public const int AlreadyRunning = 5;
}
