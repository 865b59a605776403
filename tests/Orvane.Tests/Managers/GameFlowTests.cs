/*
 * Plays whole rounds through the real managers: opening, play, win or lose, end and restart. Open
 * wires a scene in which LoadComplete creates the level's content and Restart removes it, while a
 * probe notes the calls and an event journal the dispatches. The tests step frames or pump the
 * main-thread queue by hand, then compare the event order, the level content in the scene and the
 * saved text. A win raises the level number later, through that queue, so timing matters in each
 * test that wins.
 */
using System.Diagnostics;
using Hearth;
using Orvane.EventUtilities;
using Orvane.Managers;
using Orvane.Scriptable;
using Orvane.Tests.Fixtures;
using TestKit;

namespace Orvane.Tests.Managers;

/// <summary>A headless game scene with the managers, played from opening to restart.</summary>
[Collection(WorldCollection.Name)]
public sealed class GameFlowTests
{
    private readonly Rig rig = new();
    private readonly List<string> journal = new();
    private EventJournal dispatched = null!;

    /// <summary>The managers, a probe, and the scene's response lists that create level content at LoadComplete and remove it at Restart.</summary>
    private TestWorld Open(LevelFiles files)
    {
        var w = files.World();
        // Opened once the world exists and before the scene is built, so it catches the opening
        // dispatches.
        dispatched = EventJournal.Open();
        rig.settings.spawnLevels = true;
        rig.gameData.endDelay = 1.5f;
        w.Build(_ =>
        {
            var managers = rig.Managers();
            var levels = managers.GetComponent<LevelManager>()!;
            var loader = new GameObject("Level loader");
            var onLoaded = loader.AddComponent<GameEventListener>();
            // LoadComplete creates content and Restart removes it. A restart dispatches Restart
            // before the new LoadComplete, so the old copy goes and the new one stays.
            onLoaded.Event = rig.assets[EventTypeV.LoadComplete];
            onLoaded.ResponseGeneric = new ResponseList<TVariable>().Add(levels, (l, v) => l.GetLevelWithIndex(v));
            var onRestart = loader.AddComponent<GameEventListener>();
            onRestart.Event = rig.assets[EventTypeV.Restart];
            onRestart.Response = new ResponseList().Add(levels, l => l.UnloadLevelPrefab());
            Probe.On(new GameObject("hud"), journal);
        });
        return w;
    }

    /// <summary>
    /// Compact joins the trimmed lines with nothing between them, which is why the expected text
    /// has no space after a comma.
    /// </summary>
    private static string SavedText(TestWorld w) => new SaveFolder(w).Compact();

    /// <summary>
    /// Level content is recognised by its name, "Kitchen" and a number, among the root objects that
    /// still exist.
    /// </summary>
    private static List<string> Contents(TestWorld w) =>
        w.World.Scenes.ActiveScene!.GetRootObjects().Where(o => o.Exists() && o.Name.StartsWith("Kitchen")).Select(o => o.Name).ToList();

    [Fact]
    public void A_level_from_opening_through_a_win_to_the_restart()
    {
        using var files = new LevelFiles(3);
        using var w = Open(files);

        Assert.Empty(dispatched.Dispatched);
        // The frame is stepped in two halves to show where events fall: Awake with its nested Load
        // and LoadComplete in Simulate, Start only in FinishFrame.
        w.World.Simulate(TestWorld.Step);
        Assert.Equal([EventTypeV.Awake, EventTypeV.Load, EventTypeV.LoadComplete], dispatched.Dispatched);
        w.World.FinishFrame();
        Assert.Equal([EventTypeV.Awake, EventTypeV.Load, EventTypeV.LoadComplete, EventTypeV.Start], dispatched.Dispatched);
        Assert.Equal(["hud.Load(Level=1)", "hud.LoadComplete(Level=1)", "hud.Awake", "hud.Start"], journal);
        Assert.Equal(["Kitchen 1"], Contents(w));
        Assert.Equal("""{"Int|Level": 1}""", SavedText(w));

        w.Frames(10);
        MainManager.Instance.PlayGame();
        Assert.Equal(TemplateState.Play, rig.gameData.gameState);
        w.Frames(10);

        var winTime = w.World.Time.Time;
        var clock = Stopwatch.StartNew();
        EventManager.Instance.Call(EventTypeV.Win);
        // Right after the win the number is still 1, because the increase waits in the main-thread
        // queue.
        Assert.Equal(1, LevelManager.Instance.LevelIndex);
        // Pump the main-thread queue without stepping frames, so a slow timer on a busy machine cannot push game time past the end delay.
        var context = Assert.IsType<MainThreadContext>(SynchronizationContext.Current);
        while (LevelManager.Instance.LevelIndex == 1 && clock.ElapsedMilliseconds < 5000)
        {
            Thread.Sleep(1);
            context.Pump();
        }
        // The lower bound shows that the increase came after a delay and not at once; the upper
        // one fails the test if the loop above merely ran out of time.
        Assert.InRange(clock.ElapsedMilliseconds, 9, 4999);
        Assert.Equal("""{"Int|Level": 2}""", SavedText(w));

        w.Until(() => dispatched.Dispatched.Contains(EventTypeV.End), what: "the end event");
        // The end comes by game time, 1.5 s after the win, with up to 0.25 s of slack for whole
        // frames.
        Assert.InRange(w.World.Time.Time - winTime, rig.gameData.endDelay, rig.gameData.endDelay + 0.25f);
        Assert.Equal(TemplateState.Win, rig.gameData.gameState);

        journal.Clear();
        MainManager.Instance.RestartGame();
        // The restart dispatches these four within the call. Start follows in the next frame, and
        // Kitchen 1 is gone only after it.
        Assert.Equal(["hud.Restart", "hud.Load(Level=2)", "hud.LoadComplete(Level=2)", "hud.Awake"], journal);
        w.Frames();
        Assert.Equal(["Kitchen 2"], Contents(w));
        Assert.Equal(
            [
                EventTypeV.Awake, EventTypeV.Load, EventTypeV.LoadComplete, EventTypeV.Start, EventTypeV.Play, EventTypeV.Win,
                EventTypeV.End, EventTypeV.Restart, EventTypeV.Awake, EventTypeV.Load, EventTypeV.LoadComplete, EventTypeV.Start,
            ],
            dispatched.Dispatched);
        Assert.Empty(w.Warnings);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void A_lose_leaves_the_number_and_the_restart_replays_the_level()
    {
        using var files = new LevelFiles(3);
        using var w = Open(files);
        w.Frames();
        MainManager.Instance.PlayGame();
        EventManager.Instance.Call(EventTypeV.Lose);
        w.Seconds(rig.gameData.endDelay + 0.1f);
        // Gives a delayed increase, had the lose started one, time to reach the queue; the next
        // frame would then run it and the saved number would not stay 1.
        Thread.Sleep(20);
        w.Frames();
        MainManager.Instance.RestartGame();
        w.Frames();
        Assert.Equal(["Kitchen 1"], Contents(w));
        Assert.Equal("""{"Int|Level": 1}""", SavedText(w));
    }

    [Fact]
    public void Quitting_before_the_increment_runs_drops_it_and_the_next_start_moves_on()
    {
        using var files = new LevelFiles(3);
        using var w = Open(files);
        w.Frames();
        var context = Assert.IsType<MainThreadContext>(SynchronizationContext.Current);
        EventManager.Instance.Call(EventTypeV.Win);
        w.World.Quit();
        var clock = Stopwatch.StartNew();
        while (context.PendingCount == 0 && clock.ElapsedMilliseconds < 5000) Thread.Sleep(1);
        // The increase has arrived in the queue but stays there: the world has quit, and three
        // more frames do not run it.
        Assert.Equal(1, context.PendingCount);
        w.Frames(3);
        Assert.Equal(1, context.PendingCount);
        // The win reached the disk as it was won; the next start goes on from it.
        Assert.Equal("""{"Int|Level": 1,"Int|LevelPending": 2}""", SavedText(w));

        // A second set of managers stands for the next start. It finds level 1 with 2 pending in
        // the save, moves to 2 and removes the pending entry.
        var next = new Rig();
        w.Build(_ => next.Managers());
        w.Frames();
        Assert.Equal(2, LevelManager.Instance.LevelIndex);
        Assert.Equal("""{"Int|Level": 2}""", SavedText(w));
        Assert.Contains("Level 1 was won just before the game stopped; the game goes on from level 2.", w.Info);
    }
}
