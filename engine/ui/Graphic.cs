namespace Hearth;

/// <summary>Base of the UI elements a <see cref="Canvas"/> draws: a colour and the element's <see cref="RectTransform"/>.</summary>
public abstract class Graphic : Component
{
    [NotCopied] private RectTransform? rect;
    [NotCopied] private Button? button;
    [NotCopied] private int buttonLookedUpAt = -1;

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

    /// <summary>The button on the same object, if any; looked up again only after the object's components change.</summary>
    public Button? Button
    {
        get
        {
            if (buttonLookedUpAt != GameObject.componentsVersion)
            {
                button = GameObject.GetComponent<Button>();
                buttonLookedUpAt = GameObject.componentsVersion;
            }
            return button;
        }
    }
}
