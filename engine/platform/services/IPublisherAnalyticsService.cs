namespace Hearth;

/// <summary>The publisher's analytics service: game start and each level's start, completion and failure, with no optional details.</summary>
public interface IPublisherAnalyticsService
{
    void GameStart();
    void LevelStart(int level, int attempt);
    void LevelComplete(int level, int attempt);
    void LevelFail(int level, int attempt);
}
