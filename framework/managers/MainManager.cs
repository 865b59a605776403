using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Hearth;
using Orvane.Scriptable;
using Orvane.Utility;

namespace Orvane.Managers;

/// <summary>
/// Drives the game flow and is the only writer of <see cref="GameData.gameState"/>. Creation step: frame rate 60 and the game
/// data loaded. Start-up step: the start-up sequence (state Start, "Awake" with the level manager's nested "Load" and
/// "LoadComplete", then "Start" at the end of that frame). A win or lose dispatches "End" <see cref="GameData.endDelay"/>
/// seconds later. On quit the main thread's queue of pending continuations is replaced, so they never run.
/// </summary>
public sealed class MainManager : Singleton<MainManager>, IWin, ILose
{
    public GameData gameData = null!;
    public EditorData? editorData;
    private EventManager eventManager = null!;

    protected override void Awake()
    {
        base.Awake();
        Application.TargetFrameRate = 60;
        gameData.Load();
    }

    protected override void Start()
    {
        eventManager = EventManager.Instance;
        StartRoutine(InitializeGame());
    }

    /// <summary>State Play and the "Play" event; every call dispatches again.</summary>
    public void PlayGame()
    {
        gameData.gameState = TemplateState.Play;
        eventManager.Call(EventTypeV.Play);
    }

    public void OnWin()
    {
        if (gameData.gameState == TemplateState.Win) return;
        gameData.gameState = TemplateState.Win;
        StartRoutine(EndAfterDelay());
    }

    public void OnLose()
    {
        if (gameData.gameState == TemplateState.Lose) return;
        gameData.gameState = TemplateState.Lose;
        StartRoutine(EndAfterDelay());
    }

    /// <summary>The "Restart" event, then a new start-up sequence whose first part runs within this call; a pending end still comes.</summary>
    public void RestartGame()
    {
        eventManager.Call(EventTypeV.Restart);
        StartRoutine(InitializeGame());
    }

    private IEnumerator InitializeGame()
    {
        gameData.gameState = TemplateState.Start;
        eventManager.Call(EventTypeV.Awake);
        yield return Wait.EndOfFrame;
        eventManager.Call(EventTypeV.Start);
    }

    private IEnumerator EndAfterDelay()
    {
        yield return Wait.Seconds(gameData.endDelay);
        eventManager.Call(EventTypeV.End);
    }

    /// <summary>Installs a fresh context of the current one's own type, so continuations still queued on the old one are dropped.</summary>
    [DynamicDependency(DynamicallyAccessedMemberTypes.NonPublicConstructors, typeof(MainThreadContext))]
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "The game's context is the engine's MainThreadContext, whose constructors the dependency keeps.")]
    protected override void OnQuit()
    {
        var current = SynchronizationContext.Current;
        if (current is null) return;
        var fresh = (SynchronizationContext)Activator.CreateInstance(current.GetType(),
            BindingFlags.Instance | BindingFlags.NonPublic, null, [Environment.CurrentManagedThreadId], null)!;
        SynchronizationContext.SetSynchronizationContext(fresh);
    }
}
