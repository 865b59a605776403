using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Grows a bubble and its label taller with the player's text size, so a hint of two lines keeps the larger text
/// instead of being held at the normal size its built height holds.
/// </summary>
public sealed class TallerWithText : Component
{
    public RectTransform bubble = null!;
    public RectTransform label = null!;
    public Vector2 bubbleSize;
    public Vector2 labelSize;
    [NotCopied] private Action? changed;

    protected override void OnEnable()
    {
        changed ??= Fit;
        World.Current.TextSizeChanged += changed;
        Fit();
    }

    protected override void OnDisable() => World.Current.TextSizeChanged -= changed;

    private void Fit()
    {
        var scale = World.Current.TextScale;
        bubble.Size = bubbleSize with { Y = bubbleSize.Y * scale };
        label.Size = labelSize with { Y = labelSize.Y * scale };
    }
}
