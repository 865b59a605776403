using System.Numerics;

namespace Hearth;

/// <summary>
/// A flat coloured shape (or texture) in the world, centred on its object, <see cref="Size"/> world units across
/// before the object's scale. Drawn on the object's layer.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Color Color { get; set; } = Color.White;
    public Vector2 Size { get; set; } = Vector2.One;
    public ShapeKind Shape { get; set; } = ShapeKind.Rectangle;
    /// <summary>Drawn instead of <see cref="Shape"/> when set, tinted by <see cref="Color"/>.</summary>
    public Texture? Texture { get; set; }
    /// <summary>Turned towards the camera (true) or lying in the object's local xy plane (false).</summary>
    public bool FaceCamera { get; set; } = true;
}
