/*
 * Builds the managers of a game scene and wires them to one set of data objects and event assets.
 * The methods add a component to a given object and fill in its references, so managers made by
 * the same rig share their data. Listeners made here hang on the same assets the event manager
 * raises, which links the two without further setup.
 */
using Hearth;
using Orvane.EventUtilities;
using Orvane.Managers;
using Orvane.Scriptable;

namespace Orvane.Tests.Fixtures;

/// <summary>The shared assets of a game scene and the managers' object, as the content would set them up.</summary>
internal sealed class Rig
{
    /// <summary>
    /// Public and replaceable, but the managers take the reference when they are made, so a test
    /// must swap an object before that.
    /// </summary>
    public GameData gameData = new() { Name = "GameData", endDelay = 1f };
    public LevelSettings settings = new() { Name = "LevelSettings", levelCount = 3 };
    public EditorData editorData = new() { Name = "EditorData" };
    /// <summary>
    /// One asset for each event type. The two load events need the generic kind, or the casts in
    /// the event manager's setup would throw.
    /// </summary>
    public readonly Dictionary<EventTypeV, GameEvent> assets = Enum.GetValues<EventTypeV>().ToDictionary(
        t => t, t => t is EventTypeV.Load or EventTypeV.LoadComplete ? new GameEventGeneric { Name = t.ToString(), Type = t } : new GameEvent { Name = t.ToString(), Type = t });

    public EventManager EventManager(GameObject obj)
    {
        var events = obj.AddComponent<EventManager>();
        events.Video = assets[EventTypeV.Video];
        events._Awake = assets[EventTypeV.Awake];
        events.Load = (GameEventGeneric)assets[EventTypeV.Load];
        events.LoadComplete = (GameEventGeneric)assets[EventTypeV.LoadComplete];
        events._Start = assets[EventTypeV.Start];
        events.Play = assets[EventTypeV.Play];
        events.Win = assets[EventTypeV.Win];
        events.Lose = assets[EventTypeV.Lose];
        events.End = assets[EventTypeV.End];
        events.Restart = assets[EventTypeV.Restart];
        // The same object goes to the main manager.
        events.editorData = editorData;
        return events;
    }

    public LevelManager LevelManager(GameObject obj)
    {
        var levels = obj.AddComponent<LevelManager>();
        levels.gameData = gameData;
        levels.settings = settings;
        return levels;
    }

    public MainManager MainManager(GameObject obj)
    {
        var main = obj.AddComponent<MainManager>();
        main.gameData = gameData;
        main.editorData = editorData;
        return main;
    }

    /// <summary>One "Managers" object with the event manager, main manager and level manager, in that order.</summary>
    public GameObject Managers()
    {
        // Components are added in a fixed order, with the event manager first.
        var obj = new GameObject("Managers");
        EventManager(obj);
        MainManager(obj);
        LevelManager(obj);
        return obj;
    }

    /// <summary>A listener on the asset of <paramref name="type"/> that writes "name.asset:Type" (and the payload for generic assets).</summary>
    public GameEventListener Listen(GameObject obj, EventTypeV type, List<string> journal)
    {
        var listener = obj.AddComponent<GameEventListener>();
        listener.Event = assets[type];
        // Both lists are filled, as the kind of the asset decides which one runs. The object's
        // name is read at the time of the call.
        listener.Response = new ResponseList().Add(() => journal.Add($"{obj.Name}.asset:{type}"));
        listener.ResponseGeneric = new ResponseList<TVariable>().Add(listener, (_, v) => journal.Add($"{obj.Name}.asset:{type}({v.name}={v.Value})"));
        return listener;
    }
}
