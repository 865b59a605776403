using System.Numerics;
using Hearth;

/// <summary>One unit cell of a station's grid, centred at <see cref="position"/> in the grid object's local ground plane.</summary>
[Serializable]
public class Cell
{
    public Vector2 position;
    public bool placeable = true;
    public Transform? parent;

    public Cell()
    {
    }

    public Cell(Transform parent, Vector2 position)
    {
        this.parent = parent;
        this.position = position;
    }

    /// <summary>World (x, z) of the centre through the parent's full transform.</summary>
    public Vector2 GetPos
    {
        get
        {
            var world = LocalPoint;
            if (parent is not null) world = parent.TransformPoint(world);
            return new Vector2(world.X, world.Z);
        }
    }

    private Vector3 LocalPoint => new(position.X, 0f, position.Y);

    /// <summary>A green box for a free cell, red for a taken one, sized in world units whatever the parent's scale.</summary>
    public void DrawCell(EditorCanvas canvas, Transform parent, Vector3 scale)
    {
        canvas.Color = placeable ? Color.Green : Color.Red;
        canvas.SolidCube(parent.TransformPoint(LocalPoint), scale);
    }
}
