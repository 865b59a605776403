/*
 * Checks how GameGrid builds its cells and collider, answers position queries and frees cells. A
 * query takes a world point and a shape, which is a list of cells holding offsets from that point,
 * and looks for grid cells at the summed X and Z. MakeGrid sets the size before it calls
 * BuildGrid, because the cells and the collider follow from the size at that moment.
 */
using System.Numerics;
using Hearth;

namespace Game.Tests.Cooking;

/// <summary>Grids on template objects: building and the position queries need no running world.</summary>
public sealed class GameGridTests
{
    /// <summary>
    /// The collider has to be there before BuildGrid, which sets its size and centre; without one,
    /// building still makes the cells.
    /// </summary>
    private static GameGrid MakeGrid(int x, int y, Vector3 position = default, bool collider = true)
    {
        var obj = GameObject.CreateTemplate("grill");
        obj.Transform.Position = position;
        if (collider) obj.AddComponent<BoxCollider>();
        var grid = obj.AddComponent<GameGrid>();
        grid.size = new Vector2Int(x, y);
        grid.BuildGrid();
        return grid;
    }

    /// <summary>
    /// An offset along world Z is stored in the Y of the cell's two-part position.
    /// </summary>
    private static List<Cell> Shape(params (float x, float z)[] offsets) =>
        offsets.Select(o => new Cell { position = new Vector2(o.x, o.z) }).ToList();

    private static Vector2[] Positions(IEnumerable<Cell> cells) => cells.Select(c => c.position).ToArray();

    [Fact]
    public void Build_makes_free_cells_column_by_column_and_sizes_the_collider_just_inside_the_rectangle()
    {
        var grid = MakeGrid(2, 3);

        // Cells sit at index + 0.5 and the second index runs fastest, so with three per column
        // cell (1, 1) has list index 1 * 3 + 1 = 4 and lies at (1.5, 1.5).
        Assert.Equal(
            [new(0.5f, 0.5f), new(0.5f, 1.5f), new(0.5f, 2.5f), new(1.5f, 0.5f), new(1.5f, 1.5f), new(1.5f, 2.5f)],
            Positions(grid.cells));
        Assert.All(grid.cells, c => Assert.True(c.placeable));
        Assert.All(grid.cells, c => Assert.Same(grid.Transform, c.parent));
        var box = grid.GetComponent<BoxCollider>()!;
        // Each side is 0.05 short of the rectangle, 2 - 0.05 and 3 - 0.05, while the centre is
        // half the full size.
        Assert.Equal(new Vector3(1.95f, 0.15f, 2.95f), box.Size);
        Assert.Equal(new Vector3(1f, 0f, 1.5f), box.Center);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, -1)]
    public void Build_with_an_empty_size_makes_no_cells_but_still_sets_the_collider(int x, int y)
    {
        var grid = MakeGrid(x, y);

        Assert.Empty(grid.cells);
        var box = grid.GetComponent<BoxCollider>()!;
        // The collider formula is applied without clamping: size (2, -1) gives 1.95 by -1.05,
        // centred at (1, 0, -0.5).
        Assert.Equal(new Vector3(x - 0.05f, 0.15f, y - 0.05f), box.Size);
        Assert.Equal(new Vector3(x * 0.5f, 0f, y * 0.5f), box.Center);
    }

    [Fact]
    public void Rebuilding_replaces_the_cells_and_their_flags()
    {
        var grid = MakeGrid(2, 2, collider: false);
        // Marked as taken so that a cell kept from the first build would show.
        grid.cells[0].placeable = false;
        grid.size = new Vector2Int(1, 1);

        grid.BuildGrid();

        var only = Assert.Single(grid.cells);
        Assert.True(only.placeable);
    }

    [Fact]
    public void GetCells_returns_grid_cells_under_the_shape_in_grid_order_each_once()
    {
        var grid = MakeGrid(2, 3, new Vector3(10f, 7f, 20f));
        // Height plays no part here, as 99 against the grid's 7 shows. On the ground the point is
        // (0.5, 0.5) from the grid's position, which is cell 0.
        var at = new Vector3(10.5f, 99f, 20.5f);

        // Offset (1, 1) reaches cell 4, the doubled (0, 0) reaches cell 0 and (5, 5) reaches
        // nothing; the result follows the grid's order, not the shape's.
        var hit = grid.GetCells(at, Shape((1, 1), (0, 0), (0, 0), (5, 5)));

        Assert.Equal([grid.cells[0], grid.cells[4]], hit);
        Assert.Empty(grid.GetCells(at, Shape()));
        Assert.Empty(grid.GetCells(at, Shape((-3, 0), (0, 9))));
    }

    [Theory]
    [InlineData(0.000005f, true)]
    [InlineData(0.00002f, false)]
    public void Positions_match_when_they_differ_by_less_than_a_hundred_thousandth(float miss, bool matches)
    {
        var grid = MakeGrid(1, 1);

        var hit = grid.GetCells(new Vector3(0.5f + miss, 0f, 0.5f), Shape((0, 0)));

        Assert.Equal(matches ? 1 : 0, hit.Count);
    }

    [Fact]
    public void GetRelativeCells_copies_the_grid_flag_and_marks_shape_cells_off_the_grid_unplaceable()
    {
        var grid = MakeGrid(2, 2);
        // Cell 1 lies at (0.5, 1.5), which is where the shape's offset (0, 1) lands.
        grid.cells[1].placeable = false;
        var shape = Shape((0, 0), (0, 1), (4, 4));

        var result = grid.GetRelativeCells(new Vector3(0.5f, 0f, 0.5f), shape);

        // The list passed in is itself changed and returned, while the grid's own flags are only
        // read.
        Assert.Same(shape, result);
        Assert.Equal([true, false, false], shape.Select(c => c.placeable));
        Assert.Equal([true, false, true, true], grid.cells.Select(c => c.placeable));
    }

    [Fact]
    public void GetRelativeCells_on_a_grid_without_cells_leaves_the_shape_as_it_was()
    {
        var grid = MakeGrid(0, 0);
        var shape = Shape((0, 0), (9, 9));
        shape[1].placeable = false;

        // With no grid cells to compare against no flag is written, so even the first shape cell
        // stays placeable.
        grid.GetRelativeCells(Vector3.Zero, shape);

        Assert.Equal([true, false], shape.Select(c => c.placeable));
    }

    [Fact]
    public void GetCellsRadius_includes_cells_exactly_at_the_radius_and_measures_at_the_grid_height()
    {
        var grid = MakeGrid(3, 1, new Vector3(0f, 2f, 0f));

        Assert.Equal([grid.cells[1]], grid.GetCellsRadius(new Vector3(1.5f, 2f, 0.5f), 0f));
        // The centres are at 0.5, 1.5 and 2.5, so both neighbours are exactly 1 away.
        Assert.Equal(grid.cells, grid.GetCellsRadius(new Vector3(1.5f, 2f, 0.5f), 1f));
        // The point is 2 below the grid, farther than the radius of 1, although it is right over
        // the middle cell in X and Z.
        Assert.Empty(grid.GetCellsRadius(new Vector3(1.5f, 0f, 0.5f), 1f));
    }

    [Fact]
    public void Queries_ignore_the_grid_rotation_and_scale_while_GetPos_follows_them()
    {
        var grid = MakeGrid(2, 1, new Vector3(1f, 0f, 1f));
        grid.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        grid.Transform.LocalScale = new Vector3(2f);

        // Only the grid's position is subtracted: (2.5, 1.5) - (1, 1) = (1.5, 0.5), the
        // untransformed place of cell 1.
        Assert.Equal([grid.cells[1]], grid.GetCells(new Vector3(2.5f, 0f, 1.5f), Shape((0, 0))));
        var expected = grid.Transform.TransformPoint(new Vector3(1.5f, 0f, 0.5f));
        Assert.Equal(new Vector2(expected.X, expected.Z), grid.cells[1].GetPos);
    }

    [Fact]
    public void ClearAll_and_Clear_free_cells_again()
    {
        var grid = MakeGrid(2, 1);
        var other = MakeGrid(1, 1);
        grid.cells.ForEach(c => c.placeable = false);
        other.cells[0].placeable = false;

        // Clear frees the cells it is handed, whichever grid they belong to, so the other grid's
        // cell is freed while this grid's first cell stays taken.
        grid.Clear([grid.cells[1], other.cells[0]]);
        Assert.Equal([false, true, true], grid.cells.Concat(other.cells).Select(c => c.placeable));

        grid.ClearAll();
        Assert.All(grid.cells, c => Assert.True(c.placeable));
    }
}
