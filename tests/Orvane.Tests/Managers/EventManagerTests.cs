/*
 * Pins down the order and limits of an event dispatch: log the type, call the matching interface
 * on receivers in the scene, then raise the type's event asset. Build makes a world whose first
 * object carries the event and level managers and lets the test add its own objects after them.
 * Probes and asset listeners write into one shared journal, so a single list comparison shows both
 * which calls happened and in what order.
 */
using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;
using Orvane.Tests.Fixtures;
using TestKit;

namespace Orvane.Tests.Managers;

/// <summary>
/// Managers are reached through static instances, so these tests must not run beside others that
/// build worlds; xUnit runs a collection's classes in sequence.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class EventManagerTests
{
    private readonly Rig rig = new();
    /// <summary>
    /// Shared by probes, which add "name.call", and asset listeners, which add "name.asset:type".
    /// </summary>
    private readonly List<string> journal = new();
    private EventManager events = null!;

    // The world is made inside each test, so that its main-thread context (and not the test runner's) is current.
    private TestWorld Build(Action build)
    {
        var w = new TestWorld();
        w.Build(_ =>
        {
            // Created before the test's own objects, so the level manager comes first among the
            // receivers. The nested dispatch test depends on this.
            var managers = new GameObject("Managers");
            events = rig.EventManager(managers);
            rig.LevelManager(managers);
            build();
        });
        return w;
    }

    [Theory]
    [InlineData(EventTypeV.Video, "Video")]
    [InlineData(EventTypeV.Awake, "Awake")]
    [InlineData(EventTypeV.Load, "Load(Level=1)")]
    [InlineData(EventTypeV.LoadComplete, "LoadComplete(Level=1)")]
    [InlineData(EventTypeV.Start, "Start")]
    [InlineData(EventTypeV.Play, "Play")]
    [InlineData(EventTypeV.Win, "Win")]
    [InlineData(EventTypeV.Lose, "Lose")]
    [InlineData(EventTypeV.End, "End")]
    [InlineData(EventTypeV.Restart, "Restart")]
    public void Each_type_logs_its_name_calls_its_interface_then_raises_its_asset(EventTypeV type, string call)
    {
        using var w = Build(() =>
        {
            var p = new GameObject("p");
            Probe.On(p, journal);
            rig.Listen(p, type, journal);
        });
        events.Call(type);
        // The Load and LoadComplete assets carry a variable, and listeners receive an empty one,
        // which prints as "=False". The other assets carry none.
        var asset = type is EventTypeV.Load or EventTypeV.LoadComplete ? $"p.asset:{type}(=False)" : $"p.asset:{type}";
        // Awake also brings the level manager's nested Load and LoadComplete first.
        Assert.Equal([$"p.{call}", asset], journal.TakeLast(2));
        // The type is logged before its receivers run, so even for Awake, with its nested
        // dispatches, the first line is the outer type.
        Assert.Equal(type.ToString(), w.Info[0]);
        Assert.Equal(type == EventTypeV.Awake ? 3 : 1, w.Info.Count);
    }

    [Fact]
    public void Receivers_are_called_in_scene_order_and_only_on_objects_active_in_the_hierarchy()
    {
        using var w = Build(() =>
        {
            var a = new GameObject("a");
            // The child gets its probe before the parent does, yet the parent is called first: the
            // order follows the hierarchy, not the order in which components were added.
            Probe.On(new GameObject("a1", a.Transform), journal);
            Probe.On(a, journal);
            // Only the component is disabled here, not its object, so it is still called. The
            // probe under the hidden parent is not, although its own object was never switched
            // off.
            Probe.On(new GameObject("off", a.Transform), journal).Enabled = false;
            var hidden = new GameObject("hidden");
            Probe.On(new GameObject("under-hidden", hidden.Transform), journal);
            hidden.SetActive(false);
            Probe.On(new GameObject("b"), journal);
        });
        events.Call(EventTypeV.Play);
        Assert.Equal(["a.Play", "a1.Play", "off.Play", "b.Play"], journal);
    }

    [Fact]
    public void A_value_outside_the_types_logs_its_number_and_does_nothing_else()
    {
        using var w = Build(() => Probe.On(new GameObject("p"), journal));
        // Values above and below the named types are both tried. Each costs one log line and
        // reaches no probe.
        events.Call((EventTypeV)12);
        events.Call((EventTypeV)(-1));
        Assert.Empty(journal);
        Assert.Equal(["12", "-1"], w.Info);
        Assert.Empty(w.Warnings);
    }

    [Fact]
    public void Every_load_receiver_reads_the_level_variable_afresh_while_asset_listeners_get_the_empty_variable()
    {
        using var w = Build(() =>
        {
            var first = Probe.On(new GameObject("first"), journal);
            // Changes the number after the first probe has noted 1. The second notes 5, which
            // shows that the payload is read again for each receiver and not once per dispatch.
            first.onEvent = t => { if (t == EventTypeV.Load) LevelManager.Instance.LevelIndex = 5; };
            Probe.On(new GameObject("second"), journal);
            rig.Listen(new GameObject("listener"), EventTypeV.Load, journal);
        });
        events.Call(EventTypeV.Load);
        Assert.Equal(["first.Load(Level=1)", "second.Load(Level=5)", "listener.asset:Load(=False)"], journal);
    }

    [Fact]
    public void A_nested_dispatch_completes_both_steps_before_the_outer_goes_on()
    {
        using var w = Build(() =>
        {
            var p = new GameObject("p");
            Probe.On(p, journal);
            rig.Listen(p, EventTypeV.Awake, journal);
            rig.Listen(p, EventTypeV.Load, journal);
            rig.Listen(p, EventTypeV.LoadComplete, journal);
            Probe.On(new GameObject("after"), journal);
        });
        var dispatched = EventJournal.Open();
        events.Call(EventTypeV.Awake);
        // The journal lists dispatches as they begin, so Awake leads here, while in the probes'
        // journal its calls come last.
        Assert.Equal([EventTypeV.Awake, EventTypeV.Load, EventTypeV.LoadComplete], dispatched.Dispatched);
        // The level manager comes first in scene order: its OnAwake dispatches Load and LoadComplete.
        Assert.Equal([
            "p.Load(Level=1)", "after.Load(Level=1)", "p.asset:Load(=False)",
            "p.LoadComplete(Level=1)", "after.LoadComplete(Level=1)", "p.asset:LoadComplete(=False)",
            "p.Awake", "after.Awake", "p.asset:Awake",
        ], journal);
    }

    [Fact]
    public void The_receiver_list_is_fixed_before_the_first_receiver_runs()
    {
        GameObject later = null!;
        using var w = Build(() =>
        {
            var first = Probe.On(new GameObject("first"), journal);
            later = new GameObject("later");
            Probe.On(later, journal);
            // Runs in the middle of the dispatch, hiding a receiver still to come and adding a new
            // one. Win still reaches "later" and misses "made during".
            first.onEvent = _ =>
            {
                later.SetActive(false);
                Probe.On(new GameObject("made during"), journal);
            };
        });
        events.Call(EventTypeV.Win);
        Assert.Equal(["first.Win", "later.Win"], journal);
        journal.Clear();
        events.Call(EventTypeV.Lose);
        // The callback ran again during Lose and made a second "made during", which came too late
        // for that list, so the name appears once.
        Assert.Equal(["first.Lose", "made during.Lose"], journal);
    }

    [Fact]
    public void A_failing_receiver_stops_the_rest_of_the_dispatch_and_its_asset_step()
    {
        using var w = Build(() =>
        {
            var bad = Probe.On(new GameObject("bad"), journal);
            bad.onEvent = _ => throw new InvalidOperationException("receiver failed");
            var p = new GameObject("p");
            Probe.On(p, journal);
            rig.Listen(p, EventTypeV.End, journal);
        });
        // The exception reaches the caller of Call unwrapped. The probe notes its call before it
        // throws, so "bad.End" is the only entry, with neither p nor its asset listener after it.
        var e = Assert.Throws<InvalidOperationException>(() => events.Call(EventTypeV.End));
        Assert.Equal("receiver failed", e.Message);
        Assert.Equal(["bad.End"], journal);
    }

    [Fact]
    public void Without_receivers_the_asset_is_still_raised()
    {
        using var w = Build(() => rig.Listen(new GameObject("listener"), EventTypeV.Win, journal));
        events.Call(EventTypeV.Win);
        Assert.Equal(["listener.asset:Win"], journal);
    }

    [Fact]
    public void A_missing_asset_is_reported_after_the_interface_step()
    {
        using var w = Build(() => Probe.On(new GameObject("p"), journal));
        // Clears one asset after the rig has set them up; the interface step must still run before
        // the warning.
        events.Restart = null;
        events.Call(EventTypeV.Restart);
        Assert.Equal(["p.Restart"], journal);
        Assert.Equal(["EventManager has no event asset for Restart; its listeners were not raised."], w.Warnings);
    }

    [Fact]
    public void Reading_the_payload_first_adds_the_level_variable_and_writes_the_store()
    {
        using var w = Build(() => Probe.On(new GameObject("p"), journal));
        // Nothing has been stored yet, so the variable and the save seen below can come only from
        // the dispatch that reads the level as its payload.
        Assert.False(rig.gameData.SaveAvailable());
        events.Call(EventTypeV.LoadComplete);
        Assert.Equal([new TVariable("Level", TVariable.VariableType.Int, 1)], rig.gameData.saves);
        Assert.True(rig.gameData.SaveAvailable());
    }
}
