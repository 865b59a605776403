/*
 * Covers a GameGrid that lives in a world: the shapes it draws in the editor, and the cells it has
 * after its template is instantiated. Both tests build the grid first and then look at the result,
 * either through an EditorCanvas or on the copied component.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Game.Tests.Cooking;

[Collection(WorldCollection.Name)]
public sealed class GameGridSceneTests
{
    [Fact]
    public void Editor_drawing_shows_each_cell_as_a_solid_box_green_when_free_red_when_taken_following_the_transform()
    {
        using var w = new TestWorld();
        GameGrid grid = null!;
        w.Build(_ =>
        {
            var obj = new GameObject("pot");
            obj.Transform.Position = new Vector3(3f, 1f, 0f);
            obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            // Doubled, turned half round and then moved, the second cell goes from local (0.5, 0,
            // 1.5) to (2, 1, -3).
            obj.Transform.LocalScale = new Vector3(2f);
            grid = obj.AddComponent<GameGrid>();
            grid.size = new Vector2Int(1, 2);
            grid.BuildGrid();
            // One cell is taken and one is free, so the expected colours also prove that shapes
            // come in cell order.
            grid.cells[1].placeable = false;
        });
        var canvas = new EditorCanvas();

        canvas.Gather(w.World.Scenes);

        Assert.Equal(2, canvas.Shapes.Count);
        Assert.All(canvas.Shapes, s => Assert.Equal(EditorShapeKind.SolidCube, s.Kind));
        Assert.All(canvas.Shapes, s => Assert.Equal(new Vector3(1f, 0.1f, 1f), s.B));
        Assert.Equal([Color.Green, Color.Red], canvas.Shapes.Select(s => s.Color));
        for (var i = 0; i < 2; i++)
        {
            var expected = grid.Transform.TransformPoint(new Vector3(grid.cells[i].position.X, 0f, grid.cells[i].position.Y));
            Assert.True(Vector3.Distance(expected, canvas.Shapes[i].A) < 1e-5f);
        }
    }

    [Fact]
    public void A_copy_of_level_content_gets_its_own_cells_belonging_to_the_copied_grid()
    {
        using var w = new TestWorld();
        var template = GameObject.CreateTemplate("grill");
        var grid = template.AddComponent<GameGrid>();
        grid.size = new Vector2Int(2, 1);
        grid.BuildGrid();
        GameGrid copy = null!;

        w.Build(_ => copy = EngineObject.Instantiate(template).GetComponent<GameGrid>()!);
        // Taking a cell of the copy, then finding the template's cell still free, shows that the
        // two grids do not share cell objects.
        copy.cells[0].placeable = false;

        Assert.Equal(grid.cells.Select(c => c.position), copy.cells.Select(c => c.position));
        // Equal positions are not enough: a cell still tied to the template's transform would
        // belong to the wrong grid.
        Assert.All(copy.cells, c => Assert.Same(copy.Transform, c.parent));
        Assert.True(grid.cells[0].placeable);
    }
}
