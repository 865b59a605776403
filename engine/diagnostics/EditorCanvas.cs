using System.Numerics;

namespace Hearth;

/// <summary>Shapes that components draw in their editor drawing hook; the debug overlay draws them over the scene.</summary>
public sealed class EditorCanvas
{
    /// <summary>A cube (wire or solid) or sphere: centre and size (or radius in x). A line: its two ends.</summary>
    public readonly record struct Shape(EditorShapeKind Kind, Vector3 A, Vector3 B, Color Color);

    private readonly List<Shape> shapes = new();

    public IReadOnlyList<Shape> Shapes => shapes;

    /// <summary>The colour used by the next shapes.</summary>
    public Color Color { get; set; } = Color.White;

    public void WireCube(Vector3 center, Vector3 size) => shapes.Add(new Shape(EditorShapeKind.WireCube, center, size, Color));
    public void SolidCube(Vector3 center, Vector3 size) => shapes.Add(new Shape(EditorShapeKind.SolidCube, center, size, Color));
    public void WireSphere(Vector3 center, float radius) => shapes.Add(new Shape(EditorShapeKind.WireSphere, center, new Vector3(radius), Color));
    public void Line(Vector3 from, Vector3 to) => shapes.Add(new Shape(EditorShapeKind.Line, from, to, Color));

    public void Clear() => shapes.Clear();

    /// <summary>Collects the editor drawing of every active component in the loaded scenes.</summary>
    public void Gather(SceneSet scenes)
    {
        Clear();
        foreach (var c in scenes.FindAll<Component>(false))
            if (c.typeInfo.HasEditorDrawing && c.Enabled) Steps.Run(c, x => x.OnDrawEditor(this), "OnDrawEditor");
    }
}

public enum EditorShapeKind { WireCube, WireSphere, Line, SolidCube }
