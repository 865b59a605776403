using Hearth;

namespace Hotplate.Content;

/// <summary>How one ingredient looks: its mesh (blend shape 0 is the cooked shape), raw and done colours, and its footprint.</summary>
public sealed record IngredientLook(string Name, Mesh Mesh, Color Raw, Color Done, System.Numerics.Vector3 Footprint)
{
    /// <summary>A cookable material of its own, blending raw to done by "Value".</summary>
    public Material NewMaterial() => Material.Cookable(Raw, Done, Name);
}
