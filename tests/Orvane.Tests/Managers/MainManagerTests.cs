/*
 * Drives the main manager through a simulated world: start-up, play, win and lose, restart, a
 * duplicate manager and quitting. Each test calls Start, which builds the world, and then moves
 * time on by steps, frames or seconds. Two records show the outcome: the probe on object "p"
 * writes lines such as "p.Start" to the journal, while dispatched holds the event types in the
 * order they were sent. Game data that creation has to see must be set before Start; the manager
 * instances are used after it.
 */
using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;
using Orvane.Tests.Fixtures;
using TestKit;

namespace Orvane.Tests.Managers;

[Collection(WorldCollection.Name)]
public sealed class MainManagerTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the rig and the journal start
    /// fresh without any clean-up.
    /// </summary>
    private readonly Rig rig = new();
    private readonly List<string> journal = new();
    /// <summary>
    /// Null until Start has run, so a test must call Start before it reads this.
    /// </summary>
    private EventJournal dispatched = null!;

    /// <summary>
    /// Runs more inside the build callback, after the managers and the probe, so anything it adds
    /// joins a scene that already has a main manager.
    /// </summary>
    private TestWorld Start(Action? more = null)
    {
        var w = new TestWorld();
        dispatched = EventJournal.Open();
        // Differs from the 60 that the creation test expects, so a manager that left the rate
        // alone would be noticed.
        w.World.TargetFrameRate = 30;
        w.Build(_ =>
        {
            rig.Managers();
            Probe.On(new GameObject("p"), journal);
            more?.Invoke();
        });
        return w;
    }

    /// <summary>
    /// Matches the whole line, so an event logged with arguments must be given in full, as in
    /// "p.Load(Level=1)".
    /// </summary>
    private int Count(string line) => journal.Count(j => j == line);

    [Fact]
    public void Creation_sets_the_frame_rate_and_loads_the_game_data()
    {
        rig.gameData.defaultSaves = [new("Coins", TVariable.VariableType.Int, 3)];
        using var w = Start();
        Assert.Equal(60, w.World.TargetFrameRate);
        // Compares the first entry alone, so entries that follow the defaults in saves do not
        // matter here.
        Assert.Equal(rig.gameData.defaultSaves, rig.gameData.saves.Take(1));
    }

    [Fact]
    public void The_start_up_sequence_dispatches_Awake_Load_LoadComplete_in_the_start_step_and_Start_at_the_end_of_that_frame()
    {
        using var w = Start();
        // Set after creation, so the Start state checked below must come from the start step and
        // not from the build.
        rig.gameData.gameState = TemplateState.Lose;
        Assert.Empty(dispatched.Dispatched);
        w.World.Simulate(TestWorld.Step);
        Assert.Equal([EventTypeV.Awake, EventTypeV.Load, EventTypeV.LoadComplete], dispatched.Dispatched);
        Assert.Equal(TemplateState.Start, rig.gameData.gameState);
        w.World.FinishFrame();
        Assert.Equal([EventTypeV.Awake, EventTypeV.Load, EventTypeV.LoadComplete, EventTypeV.Start], dispatched.Dispatched);
        // The two records differ in order: Awake is dispatched first, yet it reaches the probe
        // after Load and LoadComplete.
        Assert.Equal(["p.Load(Level=1)", "p.LoadComplete(Level=1)", "p.Awake", "p.Start"], journal);
        // Thirty more frames leave the count at four, which shows that the sequence does not
        // repeat.
        w.Frames(30);
        Assert.Equal(4, dispatched.Dispatched.Count);
    }

    [Fact]
    public void PlayGame_dispatches_Play_on_every_call()
    {
        using var w = Start();
        w.Frames();
        MainManager.Instance.PlayGame();
        MainManager.Instance.PlayGame();
        Assert.Equal(2, Count("p.Play"));
        Assert.Equal(TemplateState.Play, rig.gameData.gameState);
    }

    [Fact]
    public void A_second_win_does_nothing_and_End_comes_once_endDelay_later()
    {
        using var w = Start();
        w.Frames();
        EventManager.Instance.Call(EventTypeV.Win);
        EventManager.Instance.Call(EventTypeV.Win);
        Assert.Equal(TemplateState.Win, rig.gameData.gameState);
        // Stops 0.1 s short of the delay; the next 0.2 s ends about 0.1 s past it, and the 2 s
        // after that would expose a second End.
        w.Seconds(rig.gameData.endDelay - 0.1f);
        Assert.Equal(0, Count("p.End"));
        w.Seconds(0.2f);
        Assert.Equal(1, Count("p.End"));
        w.Seconds(2f);
        Assert.Equal(1, Count("p.End"));
        Assert.Equal(TemplateState.Win, rig.gameData.gameState);
    }

    [Fact]
    public void A_lose_after_a_win_starts_a_second_end_routine()
    {
        using var w = Start();
        w.Frames();
        EventManager.Instance.Call(EventTypeV.Win);
        EventManager.Instance.Call(EventTypeV.Lose);
        Assert.Equal(TemplateState.Lose, rig.gameData.gameState);
        w.Seconds(rig.gameData.endDelay + 0.1f);
        // One End for the win and one for the loss: the change of result does not cancel the
        // routine already waiting.
        Assert.Equal(2, Count("p.End"));
    }

    [Fact]
    public void With_no_end_delay_End_comes_in_a_later_frame()
    {
        rig.gameData.endDelay = 0f;
        using var w = Start();
        w.Frames();
        EventManager.Instance.Call(EventTypeV.Lose);
        // Even a zero delay does not make End part of the Lose call itself.
        Assert.Equal(0, Count("p.End"));
        w.Frames();
        Assert.Equal(1, Count("p.End"));
    }

    [Fact]
    public void RestartGame_during_the_end_wait_runs_a_new_start_up_and_the_pending_End_still_comes()
    {
        using var w = Start();
        w.Frames();
        // A loss, so that no level increment, due 10 ms of real time after a win, can land before the restart.
        EventManager.Instance.Call(EventTypeV.Lose);
        w.Frames();
        journal.Clear();
        MainManager.Instance.RestartGame();
        // Checked before any frame runs, so everything up to Awake happens inside the RestartGame
        // call; Start needs a frame more.
        Assert.Equal(["p.Restart", "p.Load(Level=1)", "p.LoadComplete(Level=1)", "p.Awake"], journal);
        Assert.Equal(TemplateState.Start, rig.gameData.gameState);
        w.Frames();
        Assert.Equal(1, Count("p.Start"));
        w.Seconds(rig.gameData.endDelay);
        Assert.Equal(1, Count("p.End"));
    }

    [Fact]
    public void A_switched_off_main_manager_still_ends_the_level_and_restarts()
    {
        using var w = Start();
        w.Frames();
        MainManager.Instance.Enabled = false;
        EventManager.Instance.Call(EventTypeV.Win);
        Assert.Equal([EventTypeV.Awake, EventTypeV.Load, EventTypeV.LoadComplete, EventTypeV.Start, EventTypeV.Win], dispatched.Dispatched);
        w.Seconds(rig.gameData.endDelay + 0.1f);
        Assert.Equal(1, Count("p.End"));

        MainManager.Instance.RestartGame();
        w.Frames();
        // One Start from the first start-up and one from the restart, both counted because the
        // journal is not cleared here.
        Assert.Equal(2, Count("p.Start"));
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void A_duplicate_main_manager_still_loads_its_game_data_before_it_goes()
    {
        rig.gameData.defaultSaves = [new("Coins", TVariable.VariableType.Int, 3)];
        var otherData = new GameData { Name = "Other" };
        MainManager duplicate = null!;
        using var w = Start(() =>
        {
            // The data is assigned after AddComponent returns, so the loading checked below has to
            // happen later than that.
            duplicate = new GameObject("Second").AddComponent<MainManager>();
            duplicate.gameData = otherData;
        });
        // This test gives otherData no defaults, so the Coins entry of 3 has to reach it from
        // elsewhere.
        Assert.Equal(rig.gameData.defaultSaves, otherData.saves);
        w.Frames();
        Assert.False(duplicate.Exists());
        Assert.Equal(1, Count("p.Start"));
    }

    [Fact]
    public void Quitting_replaces_the_main_thread_context_with_a_fresh_one_of_its_type()
    {
        using var w = Start();
        w.Frames();
        var old = Assert.IsType<MainThreadContext>(SynchronizationContext.Current);
        var ran = false;
        // Queued just before quitting, so it is still pending when the context is replaced; the
        // checks below show it stays in the old queue and does not run.
        old.Post(_ => ran = true, null);
        w.World.Quit();
        var fresh = Assert.IsType<MainThreadContext>(SynchronizationContext.Current);
        Assert.NotSame(old, fresh);
        Assert.Equal(old.ThreadId, fresh.ThreadId);
        w.Frames(2);
        Assert.False(ran);
        Assert.Equal(1, old.PendingCount);
    }
}
