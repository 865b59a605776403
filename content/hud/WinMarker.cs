using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The mark on the star bar where a win begins. The first star may light before it, so the bar shows where the rating
/// has to get for the level to be won; the tag turns green once the rating is there.
/// </summary>
public sealed class WinMarker : Component
{
    public Image tag = null!;
    public Color shortColor = Palette.HudText;
    public Color reachedColor = Palette.HudGreen;
    [NotCopied] private bool shownReached;

    protected override void Update()
    {
        var isReached = StarRatingController.Instance.Rating >= StarRatingController.WinFrom;
        if (isReached == shownReached) return;
        shownReached = isReached;
        tag.Color = isReached ? reachedColor : shortColor;
    }
}
