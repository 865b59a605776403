using System.Numerics;

namespace Hearth;

/// <summary>
/// The scene's one directional light: it shines along its object's forward axis. The most recently enabled light is
/// the one drawn with (<see cref="RenderSettings.Sun"/>).
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    /// <summary>Light that reaches every surface regardless of its facing.</summary>
    public Color AmbientColor { get; set; } = new(0.45f, 0.45f, 0.5f);

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => World.Current.Rendering.AddLight(this);

    protected internal override void OnDisable() => World.Current.Rendering.RemoveLight(this);
}
