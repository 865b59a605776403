using Hearth;

namespace Orvane.Managers;

/// <summary>
/// The lifecycle events the event manager dispatches in the current world, in order, from the moment the journal is
/// opened: the flow's record for tests and tools, so they need not read it from the log. Recording stops when another
/// journal is opened or another world starts; with none open, a dispatch costs one check.
/// </summary>
public sealed class EventJournal
{
    private static EventJournal? open;
    private readonly int worldId = World.Current.Id;
    private readonly List<EventTypeV> dispatched = new();

    private EventJournal() { }

    /// <summary>Opens a journal of the current world's dispatches in place of any opened before.</summary>
    public static EventJournal Open() => open = new EventJournal();

    /// <summary>Every event dispatched since the journal opened, nested dispatches where they began.</summary>
    public IReadOnlyList<EventTypeV> Dispatched => dispatched;

    /// <summary>How many times <paramref name="type"/> has been dispatched.</summary>
    public int Count(EventTypeV type) => dispatched.Count(t => t == type);

    internal static void Note(EventTypeV type)
    {
        if (open is { } journal && journal.worldId == World.Current.Id) journal.dispatched.Add(type);
    }
}
