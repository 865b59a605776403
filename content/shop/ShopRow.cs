using System.Numerics;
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

    /// <summary>Shows the price's coin or not, the tag taking the room right of the coin, or the coin's place too when it is hidden.</summary>
    public void ShowCoin(bool shown)
    {
        tagCoin.GameObject.SetActive(shown);
        var rect = tag.RectTransform;
        rect.Size = new Vector2(shown ? 120f : 170f, rect.Size.Y);
        rect.AnchoredPosition = new Vector2(shown ? 75f : 50f, 0f);
    }
}
