using Hearth;
using Orvane.EventUtilities;
using Orvane.Managers;
using Orvane.Scriptable;

namespace Hotplate.Content;

/// <summary>
/// The framework side of the game scene: the game data (the level saved from 1, the end event a second after the
/// result), the level settings, and the event manager with its ten event assets beside the main and level managers.
/// </summary>
public sealed class GameFlow
{
    public const float EndDelay = 1f;
    /// <summary>
    /// Names both the default save and the settings' save key; the two must stay equal.
    /// </summary>
    public const string LevelSaveName = "Level";

    public GameFlow(int levelCount)
    {
        GameData = new GameData
        {
            Name = "Game Data",
            defaultSaves = [new TVariable(LevelSaveName, TVariable.VariableType.Int, 1)],
            endDelay = EndDelay,
        };
        var editor = new EditorData { Name = "Editor Data" };
        Settings = new LevelSettings
        {
            Name = "Level Settings",
            levelSaveName = LevelSaveName,
            LevelFolderPath = LevelLoader.Folder,
            levelCount = levelCount,
            spawnLevels = true,
        };

        var obj = new GameObject("Game Flow");
        Events = AddEventManager(obj);
        Events.editorData = editor;
        Main = obj.AddComponent<MainManager>();
        Main.gameData = GameData;
        Main.editorData = editor;
        Levels = obj.AddComponent<LevelManager>();
        Levels.gameData = GameData;
        Levels.settings = Settings;
        obj.AddComponent<LevelReport>();
    }

    public GameData GameData { get; }
    public LevelSettings Settings { get; }
    public EventManager Events { get; }
    public MainManager Main { get; }
    public LevelManager Levels { get; }

    /// <summary>An event manager on <paramref name="obj"/> with an asset for each of the ten game events.</summary>
    public static EventManager AddEventManager(GameObject obj)
    {
        var events = obj.AddComponent<EventManager>();
        events.Video = Asset<GameEvent>(EventTypeV.Video);
        events._Awake = Asset<GameEvent>(EventTypeV.Awake);
        events.Load = Asset<GameEventGeneric>(EventTypeV.Load);
        events.LoadComplete = Asset<GameEventGeneric>(EventTypeV.LoadComplete);
        events._Start = Asset<GameEvent>(EventTypeV.Start);
        events.Play = Asset<GameEvent>(EventTypeV.Play);
        events.Win = Asset<GameEvent>(EventTypeV.Win);
        events.Lose = Asset<GameEvent>(EventTypeV.Lose);
        events.End = Asset<GameEvent>(EventTypeV.End);
        events.Restart = Asset<GameEvent>(EventTypeV.Restart);
        return events;
    }

    /// <summary>
    /// Makes a new asset on each call. A listener is set to one instance, so bindings must take
    /// theirs from Events.
    /// </summary>
    private static T Asset<T>(EventTypeV type) where T : GameEvent, new() => new() { Name = type.ToString(), Type = type };
}
