/*
 * Checks what a GameGrid draws in the editor: EditorCanvas gathers the shapes from the world's
 * scenes, and the test compares them one by one with the grid's cells, in cell order.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Game.Tests.Cooking;

[Collection(WorldCollection.Name)]
public sealed class GameGridDrawingTests
{
    [Fact]
    public void Editor_drawing_shows_each_cell_as_a_solid_box_green_when_free_red_when_taken_following_the_transform()
    {
        using var w = new TestWorld();
        GameGrid grid = null!;
        w.Build(_ =>
        {
            var obj = new GameObject("pot");
            // With scale, turn and position all set, the first cell, local (0.5, 0, 0.5), belongs
            // at (2, 1, -1); a drawing that skipped any of the three would miss it.
            obj.Transform.Position = new Vector3(3f, 1f, 0f);
            obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            obj.Transform.LocalScale = new Vector3(2f);
            grid = obj.AddComponent<GameGrid>();
            grid.size = new Vector2Int(1, 2);
            grid.BuildGrid();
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
            // The half turn uses a rounded pi, so places are compared within a small distance.
            Assert.True(Vector3.Distance(expected, canvas.Shapes[i].A) < 1e-5f);
        }
    }
}
