/*
 * Creates the game data, level settings, event assets and managers of the game scene, all in the
 * constructor. The managers share one GameData and, where they take it, one EditorData, so they
 * work on the same state. The scene builder then passes the finished object to SceneBindings,
 * which attaches responses to these events and managers.
 */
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

    /// <summary>
    /// levelCount is the highest level number, not the number of files: 1, 2 and 5 give 5, and no
    /// files give 0.
    /// </summary>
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
        Events = obj.AddComponent<EventManager>();
        Events.editorData = editor;
        Events.Video = Asset<GameEvent>(EventTypeV.Video);
        Events._Awake = Asset<GameEvent>(EventTypeV.Awake);
        // Generic because its listeners receive a value: the scene bindings pass it on as the
        // index of the level to get.
        Events.Load = Asset<GameEventGeneric>(EventTypeV.Load);
        Events.LoadComplete = Asset<GameEventGeneric>(EventTypeV.LoadComplete);
        Events._Start = Asset<GameEvent>(EventTypeV.Start);
        Events.Play = Asset<GameEvent>(EventTypeV.Play);
        Events.Win = Asset<GameEvent>(EventTypeV.Win);
        Events.Lose = Asset<GameEvent>(EventTypeV.Lose);
        Events.End = Asset<GameEvent>(EventTypeV.End);
        Events.Restart = Asset<GameEvent>(EventTypeV.Restart);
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

    /// <summary>
    /// Makes a new asset on each call. A listener is set to one instance, so bindings must take
    /// theirs from Events.
    /// </summary>
    private static T Asset<T>(EventTypeV type) where T : GameEvent, new() => new() { Name = type.ToString(), Type = type };
}
