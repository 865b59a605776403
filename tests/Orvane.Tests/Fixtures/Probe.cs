/*
 * Records the order in which lifecycle events reach a component. All handlers pass through one
 * method that writes the journal and then runs an optional callback, so tests can trigger further
 * steps from inside an event.
 */
using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;

namespace Orvane.Tests.Fixtures;

/// <summary>Receives every lifecycle event, writes "name.Event" (with the payload's value for the load events) to a journal, and can act on it.</summary>
internal sealed class Probe : Component, IVideo, IAwake, ILoad, ILoadComplete, IStart, IPlay, IWin, ILose, IEnd, IRestart
{
    public List<string> journal = null!;
    /// <summary>
    /// Left null when a test only wants the record.
    /// </summary>
    public Action<EventTypeV>? onEvent;

    private void Note(EventTypeV type, string text)
    {
        // Written before the callback, so events it causes are journaled after this one.
        journal.Add($"{GameObject.Name}.{text}");
        onEvent?.Invoke(type);
    }

    public void OnVideo() => Note(EventTypeV.Video, "Video");
    public void OnAwake() => Note(EventTypeV.Awake, "Awake");
    public void OnLoad(TVariable _variable) => Note(EventTypeV.Load, $"Load({_variable.name}={_variable.Value})");
    public void OnLoadComplete(TVariable _variable) => Note(EventTypeV.LoadComplete, $"LoadComplete({_variable.name}={_variable.Value})");
    public void OnStart() => Note(EventTypeV.Start, "Start");
    public void OnPlay() => Note(EventTypeV.Play, "Play");
    public void OnWin() => Note(EventTypeV.Win, "Win");
    public void OnLose() => Note(EventTypeV.Lose, "Lose");
    public void OnEnd() => Note(EventTypeV.End, "End");
    public void OnRestart() => Note(EventTypeV.Restart, "Restart");

    public static Probe On(GameObject obj, List<string> journal)
    {
        var probe = obj.AddComponent<Probe>();
        // Must be set before the first event arrives, as noting one adds to this list.
        probe.journal = journal;
        return probe;
    }
}
