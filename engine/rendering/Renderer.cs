namespace Hearth;

/// <summary>
/// Base of the components that draw a mesh with a material on their object's <see cref="GameObject.Layer"/>.
/// <see cref="sharedMaterial"/> is the material as assigned, possibly used by many objects; the first read of
/// <see cref="material"/> replaces it with a copy that belongs to this renderer alone. Copies made by Instantiate
/// share the template's material and make their own copy on their own first use.
/// </summary>
public abstract class Renderer : Component
{
    private Material? assigned;
    [NotCopied] private bool ownsMaterial;

    /// <summary>The material drawn, without making a copy. Assigning it drops any copy this renderer owned.</summary>
    public Material? sharedMaterial
    {
        get => assigned;
        set
        {
            assigned = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: copied from the shared one on first use. Assigning makes the given material this renderer's own.</summary>
    public Material? material
    {
        get
        {
            if (assigned is not null && !ownsMaterial)
            {
                assigned = assigned.Clone();
                ownsMaterial = true;
            }
            return assigned;
        }
        set
        {
            assigned = value;
            ownsMaterial = value is not null;
        }
    }

    /// <summary>True once this renderer draws a material of its own.</summary>
    public bool HasOwnMaterial => ownsMaterial;

    /// <summary>The mesh to draw this frame, or none.</summary>
    public abstract Mesh? DrawnMesh { get; }
}
