using System.Numerics;
using Hearth;

namespace Orvane.Utility;

/// <summary>
/// Scrolls the main texture of its object's material at <see cref="offset"/> units per second of game time: the shared
/// material by default (every object using it scrolls), or a private copy with <see cref="createInstance"/>.
/// Disabling puts the shared material back where it started.
/// </summary>
public sealed class MaterialOffsetter : Component
{
    /// <summary>Scroll a copy of the material that only this object shows.</summary>
    public bool createInstance;

    /// <summary>Scroll speed in texture offset units per second, per axis.</summary>
    public Vector2 offset;

    /// <summary>The shared material of the object's mesh renderer, taken at start-up.</summary>
    public Material? material { get; private set; }

    /// <summary>This object's own copy of <see cref="material"/>, made at start-up when <see cref="createInstance"/> is set.</summary>
    public Material? materialInstance { get; private set; }

    /// <summary>The shared material's main texture offset at start-up.</summary>
    public Vector2 startOffset { get; private set; }

    /// <summary>Needs a mesh renderer with a material on this object; without one it logs an error and switches itself off.</summary>
    protected override void Start()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer?.sharedMaterial is not { } shared)
        {
            Log.Error($"MaterialOffsetter on '{GameObject.Name}' needs a MeshRenderer with a material.");
            Enabled = false;
            return;
        }
        material = shared;
        startOffset = shared.MainTextureOffset;
        if (createInstance)
        {
            materialInstance = shared.Clone();
            renderer.material = materialInstance;
        }
    }

    protected override void Update()
    {
        var scrolled = createInstance ? materialInstance! : material!;
        scrolled.MainTextureOffset += offset * Time.DeltaTime;
    }

    protected override void OnDisable()
    {
        // Switched off before its first frame, it has touched nothing yet.
        if (material is not null) material.MainTextureOffset = startOffset;
    }
}
