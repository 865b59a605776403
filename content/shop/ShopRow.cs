using Hearth;

namespace Hotplate.Content;

/// <summary>One item's row in the shop: its swatch and name, its price tag (or lock, or "Owned"), and the action button.</summary>
public sealed class ShopRow : Component
{
    public Image swatch = null!;
    public TextLabel itemName = null!;
    public Image tagCoin = null!;
    public TextLabel tag = null!;
    public Button action = null!;
    public Image actionFace = null!;
    public TextLabel actionLabel = null!;
    /// <summary>The ring that marks the item shown on the kitchen right now.</summary>
    public GameObject previewMark = null!;
}
