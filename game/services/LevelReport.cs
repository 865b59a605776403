using System.Globalization;
using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;

/// <summary>
/// One log line at each level's start and one at its result, each naming the level number, the level content played
/// (past the last level file, or in place of a broken one, that is another level's) and the rating so far, so that a
/// player's log shows which level did what: "Level 12 starts: content Level 4, rating 0.00 (0 of 24 pieces)".
/// </summary>
public sealed class LevelReport : Component, IPlay, IWin, ILose
{
    public void OnPlay() => Report("starts");

    // The win's saves are written once the dispatch is done; the log never claims a win the disk lacks.
    public void OnWin()
    {
        var line = Line("is won");
        GameData.WhenWritten(() => Log.Info(line));
    }

    public void OnLose() => Report("is lost");

    private static void Report(string what) => Log.Info(Line(what));

    private static string Line(string what)
    {
        var levels = LevelManager.Instance;
        var number = levels is null ? "?" : levels.LevelIndex.ToString(CultureInfo.InvariantCulture);
        var content = levels?.CurrentLevel?.Name ?? "none";
        return $"Level {number} {what}: content {content}, rating {Rating()}";
    }

    private static string Rating()
    {
        if (StarRatingController.Instance is not { } rating) return "unknown";
        var pieces = $"{rating.ItemsPlaced} of {rating.maxItemsCount} pieces";
        return rating.maxItemsCount == 0 ? $"none ({pieces})" : $"{rating.Rating.ToString("0.00", CultureInfo.InvariantCulture)} ({pieces})";
    }
}
