/*
 * Pins down how an event asset calls its registered listeners: in which order, and what happens
 * when the list changes during or between raises. Enabled listeners register with their asset, and
 * a raise walks them from the newest to the oldest. Each listener made by the helper writes its
 * label to a shared journal, so the journal's order is the call order. Generic assets also carry a
 * variable, which reaches the generic responses.
 */
using Hearth;
using Orvane.EventUtilities;
using Orvane.Managers;
using Orvane.Scriptable;
using TestKit;

namespace Orvane.Tests.EventUtilities;

[Collection(WorldCollection.Name)]
public sealed class GameEventTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the journal and both assets start
    /// fresh.
    /// </summary>
    private readonly List<string> journal = new();
    private readonly GameEvent asset = new() { Name = "Play", Type = EventTypeV.Play };
    private readonly GameEventGeneric generic = new() { Name = "Load", Type = EventTypeV.Load };

    /// <summary>
    /// Fills both response lists, so the journal shows which was used: the bare label for a plain
    /// response, the label with name and value for a generic one.
    /// </summary>
    private GameEventListener Listener(GameObject obj, GameEvent on, string label)
    {
        var listener = obj.AddComponent<GameEventListener>();
        listener.Event = on;
        listener.Response = new ResponseList().Add(() => journal.Add(label));
        listener.ResponseGeneric = new ResponseList<TVariable>().Add(listener, (_, v) => journal.Add($"{label}({v.name}={v.Value})"));
        return listener;
    }

    [Fact]
    public void Listeners_respond_from_the_most_recently_enabled_to_the_first()
    {
        using var w = new TestWorld();
        GameEventListener a = null!;
        w.Build(_ =>
        {
            a = Listener(new GameObject("a"), asset, "a");
            Listener(new GameObject("b"), asset, "b");
        });
        // Switching off and on moves this listener to the newest place. Without it the journal
        // would read b, a.
        a.Enabled = false;
        a.Enabled = true;
        asset.Raise();
        Assert.Equal(["a", "b"], journal);
    }

    [Fact]
    public void Listeners_on_inactive_objects_or_without_an_event_never_respond()
    {
        using var w = new TestWorld();
        w.Build(_ =>
        {
            var hidden = new GameObject("hidden");
            hidden.SetActive(false);
            Listener(hidden, asset, "hidden");
            // Has a response but no event, so nothing can call it.
            var loose = new GameObject("loose").AddComponent<GameEventListener>();
            loose.Response = new ResponseList().Add(() => journal.Add("loose"));
            Listener(new GameObject("off"), asset, "off").Enabled = false;
        });
        asset.Raise();
        Assert.Empty(journal);
    }

    [Fact]
    public void A_listener_that_disables_itself_in_its_response_leaves_every_other_one_called_once()
    {
        using var w = new TestWorld();
        w.Build(_ =>
        {
            Listener(new GameObject("first"), asset, "first");
            var quitter = Listener(new GameObject("quitter"), asset, "quitter");
            // Added behind the journal entry, so the listener notes its call first and then drops
            // out in the middle of the raise.
            quitter.Response!.Add(quitter, q => q.Enabled = false);
            Listener(new GameObject("last"), asset, "last");
        });
        asset.Raise();
        // The removal must not shift the walk: the older listener is neither skipped nor called
        // twice.
        Assert.Equal(["last", "quitter", "first"], journal);
        journal.Clear();
        asset.Raise();
        Assert.Equal(["last", "first"], journal);
    }

    [Fact]
    public void A_listener_enabled_during_a_raise_responds_from_the_next_raise_on()
    {
        using var w = new TestWorld();
        GameEventListener late = null!;
        w.Build(_ =>
        {
            late = Listener(new GameObject("late"), asset, "late");
            late.Enabled = false;
            var waker = Listener(new GameObject("waker"), asset, "waker");
            // Registers the other listener while the raise is still running.
            waker.Response!.Add(late, l => l.Enabled = true);
        });
        asset.Raise();
        Assert.Equal(["waker"], journal);
        journal.Clear();
        asset.Raise();
        // It was registered last, so it now answers before the one that woke it.
        Assert.Equal(["late", "waker"], journal);
    }

    [Fact]
    public void Two_listeners_on_one_object_both_respond_and_destruction_unregisters()
    {
        using var w = new TestWorld();
        GameObject obj = null!;
        w.Build(_ =>
        {
            obj = new GameObject("obj");
            Listener(obj, asset, "one");
            Listener(obj, asset, "two");
        });
        asset.Raise();
        Assert.Equal(["two", "one"], journal);
        EngineObject.Destroy(obj);
        // A frame has to run for the destruction to take effect before the next raise.
        w.Frames();
        journal.Clear();
        asset.Raise();
        Assert.Empty(journal);
    }

    [Fact]
    public void Registration_keeps_duplicates_and_removal_takes_the_first_occurrence()
    {
        using var w = new TestWorld();
        GameEventListener a = null!, b = null!;
        w.Build(_ =>
        {
            a = Listener(new GameObject("a"), asset, "a");
            b = Listener(new GameObject("b"), asset, "b");
        });
        // The list is now a, b, a, and a raise calls it from the back.
        asset.RegisterListener(a);
        asset.Raise();
        Assert.Equal(["a", "b", "a"], journal);
        journal.Clear();
        // Taking the first entry leaves b, a, which is called as a, b. Taking the last would leave
        // a, b and give b, a.
        asset.UnregisterListener(a);
        // A listener that was never registered: removing it must leave the list as it is.
        asset.UnregisterListener(new GameObject("stranger").AddComponent<GameEventListener>());
        asset.Raise();
        Assert.Equal(["a", "b"], journal);
    }

    [Fact]
    public void A_generic_asset_runs_its_generic_method_first_and_hands_the_variable_to_generic_responses()
    {
        using var w = new TestWorld();
        GameEventListener plain = null!;
        w.Build(_ =>
        {
            Listener(new GameObject("on-generic"), generic, "g");
            plain = Listener(new GameObject("on-plain"), asset, "p");
        });
        generic.GenericMethod!.Add(generic, (_, v) => journal.Add($"method({v.Value})"));
        generic.Raise(new TVariable("Level", TVariable.VariableType.Int, 4));
        // Raised without a variable, the asset skips its generic method and the listener gets an
        // empty variable, which prints no name and the value False. Hence "method" appears once
        // for two raises.
        generic.Raise();
        Assert.Equal(["method(4)", "g(Level=4)", "g(=False)"], journal);
        Assert.False(plain.CheckGeneric);
        journal.Clear();
        // The listener's own event is not generic, so even when handed a variable it runs the
        // plain response.
        plain.OnEventRaised(new TVariable("x", TVariable.VariableType.Int, 1));
        Assert.Equal(["p"], journal);
    }

    [Fact]
    public void Absent_response_lists_are_skipped()
    {
        using var w = new TestWorld();
        w.Build(_ =>
        {
            var l = Listener(new GameObject("l"), asset, "l");
            l.Response = null;
            var g = Listener(new GameObject("g"), generic, "g");
            g.ResponseGeneric = null;
        });
        generic.GenericMethod = null;
        asset.Raise();
        // A default variable picks the overload with a payload, the one that would run the generic
        // method set to null above.
        generic.Raise(default);
        Assert.Empty(journal);
    }
}
