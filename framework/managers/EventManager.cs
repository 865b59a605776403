using System.Globalization;
using Hearth;
using Orvane.EventUtilities;
using Orvane.Scriptable;
using Orvane.Utility;

namespace Orvane.Managers;

/// <summary>
/// Dispatches lifecycle events: first every component of the active scene that implements the event's interface, in scene
/// order, then the event's asset for the designer-bound listeners. Dispatches may nest; an inner one completes before the
/// outer goes on. A receiver's error propagates out of <see cref="Call"/> and skips the rest of the dispatch.
/// </summary>
public sealed class EventManager : Singleton<EventManager>
{
    public GameEvent? Video;
    public GameEvent? _Awake;
    public GameEventGeneric? Load;
    public GameEventGeneric? LoadComplete;
    public GameEvent? _Start;
    public GameEvent? Play;
    public GameEvent? Win;
    public GameEvent? Lose;
    public GameEvent? End;
    public GameEvent? Restart;
    public EditorData? editorData;

    /// <summary>
    /// Dispatches one event: the interface step, then the asset step. The saves its receivers change are written
    /// together once the dispatch is done (<see cref="GameData.WriteTogether"/>).
    /// </summary>
    public void Call(EventTypeV _type) => GameData.WriteTogether(() => Dispatch(_type));

    private void Dispatch(EventTypeV _type)
    {
        InvokeInterfaces(_type);
        if (_type is < EventTypeV.Video or > EventTypeV.Restart) return;
        var asset = AssetOf(_type);
        if (asset is null) Log.Warn($"EventManager has no event asset for {_type}; its listeners were not raised.");
        else asset.Raise();
    }

    private void InvokeInterfaces(EventTypeV _type)
    {
        Log.Info(_type is >= EventTypeV.Video and <= EventTypeV.Restart ? _type.ToString() : ((int)_type).ToString(CultureInfo.InvariantCulture));
        EventJournal.Note(_type);
        InterfaceMethodConversion(_type)?.Invoke();
    }

    /// <summary>One action calling every receiver of the event in scene order; none when nothing would be called.</summary>
    private static Action? InterfaceMethodConversion(EventTypeV _type) => _type switch
    {
        EventTypeV.Video => Bind(CallAllInterfaces<IVideo>(), static r => r.OnVideo),
        EventTypeV.Awake => Bind(CallAllInterfaces<IAwake>(), static r => r.OnAwake),
        // The level variable is read as each receiver is called, so an earlier receiver's change reaches the later ones.
        EventTypeV.Load => Bind(CallAllInterfaces<ILoad>(), static r => () => r.OnLoad(LevelManager.Instance.CurrentLevelVariable)),
        EventTypeV.LoadComplete => Bind(CallAllInterfaces<ILoadComplete>(), static r => () => r.OnLoadComplete(LevelManager.Instance.CurrentLevelVariable)),
        EventTypeV.Start => Bind(CallAllInterfaces<IStart>(), static r => r.OnStart),
        EventTypeV.Play => Bind(CallAllInterfaces<IPlay>(), static r => r.OnPlay),
        EventTypeV.Win => Bind(CallAllInterfaces<IWin>(), static r => r.OnWin),
        EventTypeV.Lose => Bind(CallAllInterfaces<ILose>(), static r => r.OnLose),
        EventTypeV.End => Bind(CallAllInterfaces<IEnd>(), static r => r.OnEnd),
        EventTypeV.Restart => Bind(CallAllInterfaces<IRestart>(), static r => r.OnRestart),
        _ => null,
    };

    /// <summary>The receivers of <typeparamref name="T"/>, fixed now, before any of them runs.</summary>
    private static List<T> CallAllInterfaces<T>() where T : class => FinderOnScene.FindInterfacesOfType<T>(false).ToList();

    private static Action? Bind<T>(List<T> receivers, Func<T, Action> bind)
    {
        if (receivers.Count == 0) return null;
        var actions = new Action[receivers.Count];
        for (var i = 0; i < actions.Length; i++) actions[i] = bind(receivers[i]);
        // One action over the array: combining delegates one by one makes a new multicast delegate per receiver.
        // A receiver's error leaves the loop, skipping the rest, as a multicast call would.
        return () =>
        {
            foreach (var action in actions) action();
        };
    }

    private GameEvent? AssetOf(EventTypeV _type) => _type switch
    {
        EventTypeV.Video => Video,
        EventTypeV.Awake => _Awake,
        EventTypeV.Load => Load,
        EventTypeV.LoadComplete => LoadComplete,
        EventTypeV.Start => _Start,
        EventTypeV.Play => Play,
        EventTypeV.Win => Win,
        EventTypeV.Lose => Lose,
        EventTypeV.End => End,
        _ => Restart,
    };
}
