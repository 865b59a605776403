namespace Hearth;

/// <summary>Draws <see cref="Mesh"/> with the object's transform and the renderer's material.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public override Mesh? DrawnMesh => Mesh;
}
