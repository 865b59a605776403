/*
 * Checks that an event journal lists the dispatches made after it was opened, and only while it is
 * the latest one of the running world. Each test builds a world with an event manager, opens
 * journals between calls, and compares what they hold.
 */
using Hearth;
using Orvane.Managers;
using Orvane.Tests.Fixtures;
using TestKit;

namespace Orvane.Tests.Managers;

[Collection(WorldCollection.Name)]
public sealed class EventJournalTests
{
    private static EventManager Events(TestWorld w)
    {
        EventManager events = null!;
        w.Build(_ => events = new Rig().EventManager(new GameObject("Managers")));
        return events;
    }

    [Fact]
    public void It_records_each_dispatch_in_order_from_when_it_opens()
    {
        using var w = new TestWorld();
        var events = Events(w);
        events.Call(EventTypeV.Play);
        var journal = EventJournal.Open();
        events.Call(EventTypeV.Win);
        events.Call(EventTypeV.End);
        // Twelve is no named type, yet the dispatch is recorded like the others.
        events.Call((EventTypeV)12);

        Assert.Equal([EventTypeV.Win, EventTypeV.End, (EventTypeV)12], journal.Dispatched);
        Assert.Equal(1, journal.Count(EventTypeV.End));
    }

    [Fact]
    public void A_journal_of_an_earlier_world_or_one_replaced_records_nothing_more()
    {
        EventJournal earlier;
        using (var first = new TestWorld())
        {
            Events(first);
            earlier = EventJournal.Open();
        }
        using var w = new TestWorld();
        var events = Events(w);
        events.Call(EventTypeV.Play);
        // Opened after Play and replaced before Win, so it misses both; the second journal alone
        // receives Win.
        var replaced = EventJournal.Open();
        var current = EventJournal.Open();
        events.Call(EventTypeV.Win);

        Assert.Empty(earlier.Dispatched);
        Assert.Empty(replaced.Dispatched);
        Assert.Equal([EventTypeV.Win], current.Dispatched);
    }
}
