namespace Hearth;

/// <summary>How the renderer shades a material.</summary>
public enum ShaderKind
{
    /// <summary>Diffuse lighting from the scene's light plus its ambient colour.</summary>
    Lit,
    /// <summary>The colour (and texture) as it is, no lighting.</summary>
    Unlit,
    /// <summary>Lit; the colour runs from <see cref="Material.Color"/> (raw) to <see cref="Material.SecondColor"/> (done) with the float "Value" from 0 to 1.</summary>
    Cookable,
    /// <summary>A sky backdrop: <see cref="Material.Color"/> at the top, <see cref="Material.SecondColor"/> at the horizon.</summary>
    SkyGradient,
}
