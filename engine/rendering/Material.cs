using System.Numerics;

namespace Hearth;

/// <summary>
/// How a surface looks: a shader kind, a main colour, a second colour for shaders that blend two, named float
/// properties (such as "Value") and a main texture with its offset and tiling. Shared by every renderer that uses it;
/// a renderer's <see cref="Renderer.material"/> gives an object its own copy.
/// </summary>
public sealed class Material : Asset
{
    /// <summary>The float property that cookable materials blend by.</summary>
    public const string ValueProperty = "Value";

    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    // "Value" is read by every cookable renderer every frame, so it lives in a field rather than behind a string key.
    private float value;
    private bool hasValue;

    public Material(string name = "Material", ShaderKind shader = ShaderKind.Lit)
    {
        Name = name;
        Shader = shader;
    }

    public ShaderKind Shader { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>The done colour of <see cref="ShaderKind.Cookable"/>, the horizon of <see cref="ShaderKind.SkyGradient"/>.</summary>
    public Color SecondColor { get; set; } = Color.White;
    public Texture? MainTexture { get; set; }
    /// <summary>Added to texture coordinates; scrolling surfaces move it each frame. Never wrapped.</summary>
    public Vector2 MainTextureOffset { get; set; }
    /// <summary>Multiplies texture coordinates (tiling).</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    public static Material Lit(Color color, string name = "Lit") => new(name) { Color = color };
    public static Material Unlit(Color color, string name = "Unlit") => new(name, ShaderKind.Unlit) { Color = color };
    public static Material Cookable(Color raw, Color done, string name = "Cookable") =>
        new(name, ShaderKind.Cookable) { Color = raw, SecondColor = done, [ValueProperty] = 0f };
    public static Material SkyGradient(Color top, Color horizon, string name = "Sky") =>
        new(name, ShaderKind.SkyGradient) { Color = top, SecondColor = horizon };

    /// <summary>Reads or sets a named float; reading one that was never set gives 0.</summary>
    public float this[string property]
    {
        get => GetFloat(property);
        set => SetFloat(property, value);
    }

    public void SetFloat(string property, float value)
    {
        if (property == ValueProperty) (this.value, hasValue) = (value, true);
        else floats[property] = value;
    }

    public float GetFloat(string property) => property == ValueProperty ? value : floats.GetValueOrDefault(property);

    public bool HasProperty(string property) => property == ValueProperty ? hasValue : floats.ContainsKey(property);

    /// <summary>The colour a cookable surface shows now: raw to done by "Value" (clamped); the main colour for other shaders.</summary>
    public Color ShadedColor => Shader == ShaderKind.Cookable ? Color.Lerp(Color, SecondColor, value) : Color;

    /// <summary>A new material with the same settings and properties; the texture is shared.</summary>
    public Material Clone()
    {
        var copy = new Material(Name + " (Instance)", Shader)
        {
            Color = Color,
            SecondColor = SecondColor,
            MainTexture = MainTexture,
            MainTextureOffset = MainTextureOffset,
            MainTextureScale = MainTextureScale,
        };
        foreach (var (key, property) in floats) copy.floats[key] = property;
        (copy.value, copy.hasValue) = (value, hasValue);
        return copy;
    }
}
