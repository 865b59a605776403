using Hearth;
using Hotplate.Content;
using Orvane.EventUtilities;
using Orvane.Managers;
using Orvane.Scriptable;

namespace Game.Tests.Playthrough;

/// <summary>
/// The game flow of the test kitchen: game data, the game's own event manager, main and level managers, and
/// the scene bindings a designer would make. The level content comes with every "Load" and goes with every "Restart".
/// </summary>
public sealed class KitchenFlow
{
    /// <summary>
    /// Shared with the playthrough test, which measures this time between Win and End.
    /// </summary>
    public const float EndDelay = 1f;

    public KitchenFlow(GameObject kitchenTemplate)
    {
        GameData = new GameData { Name = "Game Data", endDelay = EndDelay };
        Level = new Level { Name = "Test Kitchen", prefab = kitchenTemplate };
        var settings = new LevelSettings { Name = "Level Settings", levelCount = 1 };

        var obj = new GameObject("Game Flow");
        Events = GameFlow.AddEventManager(obj);
        Main = obj.AddComponent<MainManager>();
        Main.gameData = GameData;
        Levels = obj.AddComponent<LevelManager>();
        Levels.gameData = GameData;
        Levels.settings = settings;
    }

    public GameData GameData { get; }
    public Level Level { get; }
    public EventManager Events { get; }
    public MainManager Main { get; }
    public LevelManager Levels { get; }

    /// <summary>Binds the scene's responses: content, input switching and the play and restart buttons.</summary>
    public void Bind(KitchenHud hud, InputController input)
    {
        var bindings = new GameObject("Scene Bindings");
        // The copy lets the response below capture just the level and not this whole object.
        var level = Level;
        // The value sent with the event is ignored; the level of this flow is loaded whatever it
        // says.
        Listener(bindings, Events.Load!).ResponseGeneric!.Add(Levels, (l, _) => l.LoadLevel(level));
        Listener(bindings, Events.Restart!).Response!.Add(Levels, static l => l.UnloadLevelPrefab());

        var play = hud.PlayButton.GameObject;
        var restart = hud.RestartButton.GameObject;
        // The play button hides itself when pressed, so Start has to show it again for the round
        // after a restart.
        bindings.AddComponent<OnStartEvent>().Response!.Add(play, static b => b.SetActive(true));
        bindings.AddComponent<OnPlayEvent>().Response!.Add(input, static i => i.CanInputGet(true));
        bindings.AddComponent<OnEndEvent>().Response!
            .Add(input, static i => i.CanInputGet(false))
            .Add(restart, static b => b.SetActive(true));

        hud.PlayButton.onClick.Add(Main, static m => m.PlayGame()).Add(play, static b => b.SetActive(false));
        // The button is hidden before the restart runs, so it is gone by the time the new level
        // offers the play button at the same spot.
        hud.RestartButton.onClick.Add(restart, static b => b.SetActive(false)).Add(Main, static m => m.RestartGame());
    }

    private static GameEventListener Listener(GameObject on, GameEvent asset)
    {
        var listener = on.AddComponent<GameEventListener>();
        listener.Event = asset;
        return listener;
    }
}
