/*
 * Forwards lifecycle steps to response lists on a single component, so one object can react to a
 * whole run without a listener for each event. Each interface method invokes just its own list and
 * keeps no record of the call, so the order of steps is entirely the caller's. The two load steps
 * also pass their variable on.
 */
using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;

namespace Orvane.EventUtilities;

/// <summary>Answers every lifecycle event with its own response list; a list that is absent is skipped.</summary>
public class AllTemplateEventsListener : Component, IVideo, IAwake, ILoad, ILoadComplete, IStart, IPlay, IWin, ILose, IEnd, IRestart
{
    /// <summary>The designer's choice of event to inspect; no run-time step reads it.</summary>
    public enum EventEnum
    {
        Video = 0,
        Awake = 1,
        Load = 2,
        Load_Complete = 3,
        Start = 4,
        Play = 5,
        Win = 6,
        Lose = 7,
        End = 8,
        Reset = 9,
    }

    /// <summary>
    /// Lists start out empty rather than null, so code can bind to them at once; setting one to
    /// null silences that step without an error.
    /// </summary>
    public ResponseList? ResponseVideo = new();
    public ResponseList? ResponseAwake = new();
    public ResponseList<TVariable>? ResponseLoad = new();
    public ResponseList<TVariable>? ResponseLoadComplete = new();
    public ResponseList? ResponseStart = new();
    public ResponseList? ResponsePlay = new();
    public ResponseList? ResponseWin = new();
    public ResponseList? ResponseLose = new();
    public ResponseList? ResponseEnd = new();
    public ResponseList? ResponseReset = new();

    /// <summary>Designer-side only.</summary>
    public EventEnum eventEnum;
    /// <summary>Designer-side only.</summary>
    public List<GameEventListener> eventListeners = new();

    public void OnVideo() => ResponseVideo?.Invoke();
    /// <summary>
    /// Implements the IAwake step, separate from the Awake method that components override.
    /// </summary>
    public void OnAwake() => ResponseAwake?.Invoke();
    public void OnLoad(TVariable _variable) => ResponseLoad?.Invoke(_variable);
    public void OnLoadComplete(TVariable _variable) => ResponseLoadComplete?.Invoke(_variable);
    public void OnStart() => ResponseStart?.Invoke();
    public void OnPlay() => ResponsePlay?.Invoke();
    public void OnWin() => ResponseWin?.Invoke();
    public void OnLose() => ResponseLose?.Invoke();
    public void OnEnd() => ResponseEnd?.Invoke();
    /// <summary>
    /// The restart step runs the list named Reset, matching EventEnum.Reset; there is no
    /// ResponseRestart.
    /// </summary>
    public void OnRestart() => ResponseReset?.Invoke();
}
