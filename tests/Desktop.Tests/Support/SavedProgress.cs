using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>What a game's log says it won, beside what its save will play next.</summary>
public static partial class SavedProgress
{
    /// <summary>Asserts that the save in <paramref name="dataFolder"/> plays past the last level its log calls won.</summary>
    public static void KeepsEveryWin(string dataFolder)
    {
        var log = File.ReadAllText(Path.Combine(dataFolder, "logs", "hotplate.log"));
        var lastWon = WonLine().Matches(log).Select(m => int.Parse(m.Groups[1].Value)).Max();
        var saves = File.ReadAllText(Path.Combine(dataFolder, "saves", "SAVES.json"));
        // A win still inside its 10 ms is saved as the pending level, which the next start plays.
        var next = SavedLevel().Matches(saves).Select(m => int.Parse(m.Groups[1].Value)).Max();
        Assert.True(next > lastWon, $"level {lastWon} is won in the log, but the save holds {saves}");
    }

    [GeneratedRegex(@"Level (\d+) is won: ")]
    private static partial Regex WonLine();

    [GeneratedRegex(@"""Int\|Level(?:Pending)?"": (\d+)")]
    private static partial Regex SavedLevel();
}
