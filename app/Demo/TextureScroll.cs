using System.Numerics;
using Hearth;

namespace Hotplate.App.Demo;

/// <summary>Slides the main texture of this object's own material, for moving water.</summary>
public sealed class TextureScroll : Component
{
    public Vector2 speed = new(0.05f, 0.02f);

    private Material? own;

    protected override void Awake() => own = GetComponent<MeshRenderer>()?.material;

    protected override void Update()
    {
        if (own is not null) own.MainTextureOffset += speed * Time.DeltaTime;
    }
}
