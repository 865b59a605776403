namespace Hearth;

/// <summary>
/// Stand-in for the publisher SDK's debugging overlay. Like the real one it starts visible; it lists the last
/// <see cref="Capacity"/> calls to the publisher's services for the desktop to draw, and records its own show and hide.
/// </summary>
public sealed class LocalPublisherDebugOverlay : IPublisherDebugOverlay
{
    public const int Capacity = 8;

    private readonly ServiceRecordLog records;
    private readonly List<string> recent = new(Capacity);

    public LocalPublisherDebugOverlay(ServiceRecordLog records)
    {
        this.records = records;
        records.Written += Note;
    }

    public bool IsVisible { get; private set; } = true;

    public IReadOnlyList<string> RecentCalls => recent;

    public void Show()
    {
        IsVisible = true;
        records.Append(ServiceNames.PublisherSdk, "show_debugging_overlay");
    }

    public void Hide()
    {
        IsVisible = false;
        records.Append(ServiceNames.PublisherSdk, "hide_debugging_overlay");
    }

    private void Note(ServiceCall call)
    {
        if (call.Service is not (ServiceNames.PublisherAnalytics or ServiceNames.PublisherSdk)) return;
        if (recent.Count == Capacity) recent.RemoveAt(0);
        recent.Add(call.ToString());
    }
}
