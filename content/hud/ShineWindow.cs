using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Shows a shine stripe only while it lies wholly inside its banner, since the HUD draws without masks: the stripe
/// appears at the banner's left edge, crosses it and is gone past the right edge, where its sweep leaves it resting.
/// </summary>
public sealed class ShineWindow : Component
{
    public RectTransform banner = null!;
    public Image shine = null!;

    protected override void OnEnable() => Clip();

    protected override void LateUpdate() => Clip();

    private void Clip()
    {
        var window = banner.ScreenRect;
        var stripe = shine.RectTransform.ScreenRect;
        shine.Enabled = stripe.X >= window.X && stripe.XMax <= window.XMax;
    }
}
