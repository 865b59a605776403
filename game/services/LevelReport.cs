using System.Globalization;
using Hearth;
using Orvane.Managers;

/// <summary>
/// One log line at each level's start and one at its result, each naming the level number, the level content played
/// (past the last level file, or in place of a broken one, that is another level's) and the rating so far, so that a
/// player's log shows which level did what: "Level 12 starts: content Level 4, rating 0.00 (0 of 24 pieces)".
/// </summary>
public sealed class LevelReport : Component, IPlay, IWin, ILose
{
    public void OnPlay() => Report("starts");

    public void OnWin() => Report("is won");

    public void OnLose() => Report("is lost");

    private static void Report(string what)
    {
        var levels = LevelManager.Instance;
        var number = levels is null ? "?" : levels.LevelIndex.ToString(CultureInfo.InvariantCulture);
        var content = levels?.CurrentLevel?.Name ?? "none";
        Log.Info($"Level {number} {what}: content {content}, rating {Rating()}");
    }

    private static string Rating()
    {
        if (StarRatingController.Instance is not { } rating) return "unknown";
        var pieces = $"{rating.ItemsPlaced} of {rating.maxItemsCount} pieces";
        return rating.maxItemsCount == 0 ? $"none ({pieces})" : $"{rating.Rating.ToString("0.00", CultureInfo.InvariantCulture)} ({pieces})";
    }
}
