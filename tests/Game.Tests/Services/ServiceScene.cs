using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;
using TestKit;

namespace Game.Tests.Services;

/// <summary>
/// A game scene reduced to what the service start-up and level reports need: the event manager, the level manager over
/// game data, and the SDK controller with its settings. Every service call is noted as "service operation details".
/// </summary>
internal sealed class ServiceScene
{
    public const int LevelCount = 3;

    public readonly List<string> calls = new();
    public GameData gameData = null!;
    public SDKSettings settings = null!;
    public SDKController controller = null!;

    public static ServiceScene Build(TestWorld w, bool withSettings = true)
    {
        var s = new ServiceScene();
        w.World.Services.Records.Written += call => s.calls.Add($"{call.Service} {call.Operation} {call.Details}".TrimEnd());
        w.Build(_ =>
        {
            s.gameData = new GameData { Name = "Game Data" };
            var flow = new GameObject("Game Flow");
            flow.AddComponent<EventManager>();
            var levels = flow.AddComponent<LevelManager>();
            levels.gameData = s.gameData;
            levels.settings = new LevelSettings { Name = "Level Settings", levelCount = LevelCount };
            s.settings = new SDKSettings { Name = "SDK Settings" };
            var sdk = new GameObject("SDK");
            s.controller = sdk.AddComponent<SDKController>();
            if (withSettings) s.controller.settings = s.settings;
            sdk.AddComponent<PellarSDKSetup>();
        });
        return s;
    }

    /// <summary>Reports to the publisher's analytics, as "start 1 1" (operation, level, attempt).</summary>
    public IEnumerable<string> LevelReports => calls
        .Where(c => c.StartsWith(ServiceNames.PublisherAnalytics + " level_", StringComparison.Ordinal))
        .Select(c => c[(ServiceNames.PublisherAnalytics.Length + " level_".Length)..].Replace("level=", "").Replace("attempt=", ""));

    /// <summary>Saves level number <paramref name="level"/> and dispatches "Load" as the level manager does at start-up.</summary>
    public void Load(int level)
    {
        var name = LevelManager.Instance.settings.levelSaveName;
        if (gameData.HasKey(name)) gameData.SetSave(name, level);
        else gameData.AddSaveValue(new TVariable(name, TVariable.VariableType.Int, level));
        EventManager.Instance.Call(EventTypeV.Load);
    }

    public static void Call(EventTypeV type) => EventManager.Instance.Call(type);
}
