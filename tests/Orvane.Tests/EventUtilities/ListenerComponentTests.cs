/*
 * Checks the components that answer lifecycle events without an event asset of their own: one with
 * a list for each event, and a family that answers a single event each. Events are sent through
 * the event manager built by the rig, which reaches components as well as assets. Responses write
 * to a journal, so a test sees both who answered and in which order. A null response list must be
 * passed over without an error.
 */
using Hearth;
using Orvane.EventUtilities;
using Orvane.Managers;
using Orvane.Scriptable;
using Orvane.Tests.Fixtures;
using TestKit;

namespace Orvane.Tests.EventUtilities;

[Collection(WorldCollection.Name)]
public sealed class ListenerComponentTests
{
    private readonly Rig rig = new();
    private readonly List<string> journal = new();

    private static readonly EventTypeV[] AllTypes = Enum.GetValues<EventTypeV>();

    /// <summary>
    /// Labels carry the object's name, and the load events also print the value they were given.
    /// </summary>
    private AllTemplateEventsListener Everything(GameObject obj)
    {
        var all = obj.AddComponent<AllTemplateEventsListener>();
        void Plain(ResponseList? list, string label) => list!.Add(() => journal.Add($"{obj.Name}.{label}"));
        void Typed(ResponseList<TVariable>? list, string label) => list!.Add(all, (_, v) => journal.Add($"{obj.Name}.{label}({v.Value})"));
        Plain(all.ResponseVideo, "Video");
        Plain(all.ResponseAwake, "Awake");
        Typed(all.ResponseLoad, "Load");
        Typed(all.ResponseLoadComplete, "LoadComplete");
        Plain(all.ResponseStart, "Start");
        Plain(all.ResponsePlay, "Play");
        Plain(all.ResponseWin, "Win");
        Plain(all.ResponseLose, "Lose");
        Plain(all.ResponseEnd, "End");
        // This list answers the Restart event, so its label differs from the asset's in the
        // expected journal.
        Plain(all.ResponseReset, "Reset");
        return all;
    }

    [Fact]
    public void AllTemplateEventsListener_answers_each_event_with_its_own_list_before_the_asset_listeners()
    {
        using var w = new TestWorld();
        EventManager events = null!;
        w.Build(_ =>
        {
            events = rig.EventManager(new GameObject("Managers"));
            rig.LevelManager(events.GameObject);
            var obj = new GameObject("all");
            // The asset listeners are added before the component, so its answering first does not
            // come from the order of adding.
            foreach (var type in AllTypes) rig.Listen(obj, type, journal);
            Everything(obj);
        });
        // GetValues returns the types in ascending order of value, which sets the order of the
        // journal below.
        foreach (var type in AllTypes)
            if (type != EventTypeV.Awake) events.Call(type);
        // For the load events the component is given the value 1, while the asset is raised
        // without a variable, so its listener prints an empty name and False.
        Assert.Equal([
            "all.Video", "all.asset:Video",
            "all.Load(1)", "all.asset:Load(=False)",
            "all.LoadComplete(1)", "all.asset:LoadComplete(=False)",
            "all.Start", "all.asset:Start", "all.Play", "all.asset:Play", "all.Win", "all.asset:Win",
            "all.Lose", "all.asset:Lose", "all.End", "all.asset:End", "all.Reset", "all.asset:Restart",
        ], journal);
    }

    [Fact]
    public void AllTemplateEventsListener_on_an_inactive_object_gets_nothing_and_absent_lists_are_skipped()
    {
        using var w = new TestWorld();
        EventManager events = null!;
        w.Build(_ =>
        {
            events = rig.EventManager(new GameObject("Managers"));
            var hidden = new GameObject("hidden");
            hidden.SetActive(false);
            Everything(hidden);
            var bare = new GameObject("bare").AddComponent<AllTemplateEventsListener>();
            bare.ResponsePlay = null;
            bare.ResponseLoad = null;
        });
        events.Call(EventTypeV.Play);
        // Calls the handler directly to reach the null load list without sending a load event
        // through the manager.
        FindBare().OnLoad(default);
        Assert.Empty(journal);

        // Must find the component on the active object. The hidden one has its lists filled and
        // would write to the journal.
        static AllTemplateEventsListener FindBare() => EngineObject.FindAnyOfType<AllTemplateEventsListener>()!;
    }

    /// <summary>
    /// Each component type with the one event it answers. The reset component belongs to Restart.
    /// </summary>
    public static TheoryData<Type, EventTypeV> SingleEvents => new()
    {
        { typeof(OnVideoEvent), EventTypeV.Video },
        { typeof(OnAwakeEvent), EventTypeV.Awake },
        { typeof(OnStartEvent), EventTypeV.Start },
        { typeof(OnPlayEvent), EventTypeV.Play },
        { typeof(OnWinEvent), EventTypeV.Win },
        { typeof(OnLoseEvent), EventTypeV.Lose },
        { typeof(OnEndEvent), EventTypeV.End },
        { typeof(OnResetEvent), EventTypeV.Restart },
    };

    [Theory]
    [MemberData(nameof(SingleEvents))]
    public void A_single_event_component_answers_its_one_event(Type component, EventTypeV type)
    {
        using var w = new TestWorld();
        EventManager events = null!;
        w.Build(_ =>
        {
            events = rig.EventManager(new GameObject("Managers"));
            rig.LevelManager(events.GameObject);
            // The type is known only at run time, so the cast to the common base class gives
            // access to the response list.
            var single = (OrvaneMonoEvent)new GameObject("single").AddComponent(component);
            single.Response!.Add(() => journal.Add("responded"));
            // A second component with no list receives the same events, so a missing null check
            // would fail the test.
            var absent = (OrvaneMonoEvent)new GameObject("absent").AddComponent(component);
            absent.Response = null;
        });
        // All the other events go first and must leave the journal empty, so the single entry at
        // the end can only come from the matching event.
        foreach (var other in AllTypes)
            if (other != type) events.Call(other);
        Assert.Empty(journal);
        events.Call(type);
        Assert.Equal(["responded"], journal);
    }
}
