using System.Numerics;

namespace Hearth;

/// <summary>
/// The rectangle of a UI element, kept beside its <see cref="Transform"/>. The transform's position is the element's
/// <see cref="Pivot"/> point; under a <see cref="Canvas"/> world positions are logical screen pixels, so moving and
/// scaling the transform (or tweening it) moves and scales the rectangle.
/// <see cref="AnchoredPosition"/> places the pivot relative to the <see cref="Anchor"/> point of the parent's rectangle.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Width and height in logical pixels, before the transform's scale.</summary>
    public Vector2 Size { get; set; } = new(100, 100);
    /// <summary>The point of the rectangle that sits at the transform's position: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>The point of the parent's rectangle that <see cref="AnchoredPosition"/> is measured from, in the same units as <see cref="Pivot"/>.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>Offset of the pivot from the parent's anchor point, in the parent's local pixels.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var local = Transform.LocalPosition;
            return new Vector2(local.X, local.Y) - AnchorInParent();
        }
        set
        {
            var at = AnchorInParent() + value;
            Transform.LocalPosition = new Vector3(at.X, at.Y, Transform.LocalPosition.Z);
        }
    }

    /// <summary>The rectangle in its own unscaled pixels, relative to the pivot.</summary>
    public PixelRect Rect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>The rectangle on the logical screen: position from the transform, size times the world scale. Rotation is ignored.</summary>
    public PixelRect ScreenRect
    {
        get
        {
            var position = Transform.Position;
            var scale = Transform.LossyScale;
            var size = new Vector2(Size.X * scale.X, Size.Y * scale.Y);
            return new PixelRect(position.X - Pivot.X * size.X, position.Y - Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public bool Contains(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    /// <summary>Sets the whole layout at once, in the order that makes the anchored position come out right.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 pivot, Vector2 anchoredPosition, Vector2 size)
    {
        Anchor = anchor;
        Pivot = pivot;
        Size = size;
        AnchoredPosition = anchoredPosition;
        return this;
    }

    private Vector2 AnchorInParent()
    {
        var parentObject = Transform.Parent?.GameObject;
        var parent = parentObject?.GetComponent<Canvas>()?.RectTransform ?? parentObject?.GetComponent<RectTransform>();
        return parent is null ? Vector2.Zero : (Anchor - parent.Pivot) * parent.Size;
    }
}
