using System.Numerics;
using Hearth;

/// <summary>
/// A station's work surface as a rectangle of unit cells in the object's local x-z plane. Built while authoring;
/// in play only the box collider it sizes matters, as the surface the placement ray hits.
/// </summary>
public class GameGrid : Component
{
    private const float SamePositionSquared = 1e-10f;

    public static readonly float gridScale = 1f;

    public Vector2Int size;
    public List<Cell> cells = new();

    public void BuildGrid()
    {
        cells.Clear();
        for (var i = 0; i < size.X; i++)
            for (var j = 0; j < size.Y; j++)
                cells.Add(new Cell(Transform, new Vector2(i + gridScale * 0.5f, j + gridScale * 0.5f)));

        if (GetComponent<BoxCollider>() is { } box)
        {
            box.Size = new Vector3(size.X - 0.05f, 0.15f, size.Y - 0.05f);
            box.Center = new Vector3(size.X * 0.5f, 0f, size.Y * 0.5f);
        }
    }

    public void ClearAll()
    {
        foreach (var cell in cells) cell.placeable = true;
    }

    public void Clear(List<Cell> _cells)
    {
        foreach (var cell in _cells) cell.placeable = true;
    }

    /// <summary>Grid cells, in grid order and each once, under a shape of offsets placed at <paramref name="pos"/>.</summary>
    public List<Cell> GetCells(Vector3 pos, List<Cell> cellsPlaced)
    {
        var result = new List<Cell>();
        foreach (var cell in cells)
        {
            var at = QueryPosition(cell);
            foreach (var shape in cellsPlaced)
            {
                if (!Same(at, ShapePoint(pos, shape))) continue;
                result.Add(cell);
                break;
            }
        }
        return result;
    }

    public List<Cell> GetCellsRadius(Vector3 pos, float radius)
    {
        var result = new List<Cell>();
        var origin = Transform.Position;
        foreach (var cell in cells)
        {
            var at = new Vector3(origin.X + cell.position.X, origin.Y, origin.Z + cell.position.Y);
            if (Vector3.Distance(at, pos) <= radius) result.Add(cell);
        }
        return result;
    }

    /// <summary>Copies onto each shape cell the flag of the grid cell it lands on; off the grid it is not placeable.</summary>
    public List<Cell> GetRelativeCells(Vector3 pos, List<Cell> relatives)
    {
        if (cells.Count == 0) return relatives;
        foreach (var relative in relatives)
        {
            var target = ShapePoint(pos, relative);
            relative.placeable = false;
            foreach (var cell in cells)
            {
                if (!Same(QueryPosition(cell), target)) continue;
                relative.placeable = cell.placeable;
                break;
            }
        }
        return relatives;
    }

    protected override void OnDrawEditor(EditorCanvas canvas)
    {
        var scale = new Vector3(gridScale, 0.1f, gridScale);
        foreach (var cell in cells) cell.DrawCell(canvas, Transform, scale);
    }

    // Queries ignore the grid's rotation, scale and height on purpose: stations lie flat at height 0.
    private Vector3 QueryPosition(Cell cell)
    {
        var origin = Transform.Position;
        return new Vector3(origin.X + cell.position.X, 0f, origin.Z + cell.position.Y);
    }

    private static Vector3 ShapePoint(Vector3 pos, Cell shape) => new(pos.X + shape.position.X, 0f, pos.Z + shape.position.Y);

    private static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SamePositionSquared;
}
