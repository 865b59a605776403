namespace Hearth;

/// <summary>Base of the UI elements a <see cref="Canvas"/> draws: a colour and the element's <see cref="RectTransform"/>.</summary>
public abstract class Graphic : Component
{
    [NotCopied] private RectTransform? rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>The element's rectangle; one is added to the object if it has none.</summary>
    public RectTransform RectTransform
    {
        get
        {
            if (rect is null || rect.IsDestroyed) rect = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
            return rect;
        }
    }
}
