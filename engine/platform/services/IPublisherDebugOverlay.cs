namespace Hearth;

/// <summary>The publisher SDK's debugging overlay: a small panel of the SDK's recent calls, drawn over the game while visible.</summary>
public interface IPublisherDebugOverlay
{
    bool IsVisible { get; }

    /// <summary>Recent calls, oldest first, as short texts ("level_start level=1 attempt=1").</summary>
    IReadOnlyList<string> RecentCalls { get; }

    void Show();
    void Hide();
}
