using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;

/// <summary>
/// Starts the outside services when the game scene is created and reports game start, then every level start, completion
/// and failure to the publisher's analytics. The attempt number goes up at every play and again at every loss, and back
/// to 0 at a win, so a start and the result that ends it carry the same number.
/// </summary>
public sealed class SDKController : Component, ILoad, IPlay, ILose, IWin
{
    public SDKSettings? settings;
    private int attemptNum;
    private int currentLevel;

    private static IPublisherAnalyticsService Publisher => World.Current.Services.PublisherAnalytics;

    protected override void Awake()
    {
        if (settings is null)
        {
            Log.Error("SDKController has no SDKSettings; the outside services were not started.");
            return;
        }
        settings.OnStart();
        Publisher.GameStart();
        attemptNum = 0;
        World.Current.Services.PublisherOverlay.Hide();
    }

    public void OnLoad(TVariable _variable) => currentLevel = _variable.@int;

    public void OnPlay()
    {
        attemptNum++;
        Publisher.LevelStart(currentLevel, attemptNum);
    }

    public void OnLose()
    {
        Publisher.LevelFail(currentLevel, attemptNum);
        attemptNum++;
    }

    public void OnWin()
    {
        Publisher.LevelComplete(currentLevel, attemptNum);
        attemptNum = 0;
    }
}
