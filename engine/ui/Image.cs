namespace Hearth;

/// <summary>A flat UI shape filling its rectangle, cut off from the right by <see cref="FillAmount"/>.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public ShapeKind Shape { get; set; } = ShapeKind.Rectangle;
    /// <summary>Corner radius in logical pixels for <see cref="ShapeKind.RoundedRectangle"/>.</summary>
    public float CornerRadius { get; set; } = 24f;

    /// <summary>How much of the shape shows, from its left edge: 0 nothing, 1 all (clamped).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
