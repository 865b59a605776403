namespace Hearth;

/// <summary>Stand-in for the publisher's analytics service: records each report with its level and attempt numbers.</summary>
public sealed class LocalPublisherAnalytics(ServiceRecordLog records) : IPublisherAnalyticsService
{
    public void GameStart() => records.Append(ServiceNames.PublisherAnalytics, "game_start");

    public void LevelStart(int level, int attempt) => Report("level_start", level, attempt);

    public void LevelComplete(int level, int attempt) => Report("level_complete", level, attempt);

    public void LevelFail(int level, int attempt) => Report("level_fail", level, attempt);

    private void Report(string operation, int level, int attempt) =>
        records.Append(ServiceNames.PublisherAnalytics, operation, ("level", level), ("attempt", attempt));
}
