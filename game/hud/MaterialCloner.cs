using Hearth;

/// <summary>Gives its renderer a material of its own when created, so changes to it touch this object only.</summary>
public sealed class MaterialCloner : Component
{
    public Material? _material;

    protected override void Awake()
    {
        var renderer = GetComponent<Renderer>()!;
        _material = renderer.sharedMaterial;
        renderer.material = _material?.Clone();
    }
}
