/*
 * Holds GrillFit's account of where a grill takes pieces against the levels that ship and against
 * one grill built by hand. ShippedLevels loads the real level prefabs into a test world, and the
 * first two tests walk their grills: one asks for misfits of every ingredient, the other compares
 * accepting points, visible surface and press collider. The last test builds a grill known to be
 * wrong and counts the misfits, which shows that the empty results above it mean something. A
 * TestWorld must be open before any of this runs.
 */
using System.Numerics;
using Hearth;
using Hotplate.Content;
using Orvane.Scriptable;
using TestKit;

namespace Content.Tests.Levels;

/// <summary>Every piece a shipped grill accepts lies on the cooking surface the player sees, and every cell is a spot.</summary>
[Collection(WorldCollection.Name)]
public sealed class GrillFitTests
{
    /// <summary>
    /// Loads levels 1 to CountLevels by number and pairs each with the one KitchenPrefabs that the
    /// loader was registered with, so ingredients are judged as the levels use them.
    /// </summary>
    private static List<(Level Level, KitchenPrefabs Prefabs)> ShippedLevels(TestWorld w)
    {
        KitchenLayers.Define(w.World.Layers);
        var prefabs = new KitchenPrefabs();
        LevelLoader.Register(w.World.Resources, prefabs);
        return Enumerable.Range(1, LevelLoader.CountLevels(w.World.Resources))
            .Select(n => (w.World.Resources.Load<Level>(LevelLoader.Folder + "/" + n)!, prefabs)).ToList();
    }

    [Fact]
    public void Every_ingredient_fits_at_every_point_that_a_shipped_grill_accepts()
    {
        using var w = new TestWorld();
        var levels = ShippedLevels(w);
        // Guards the loop below against passing on nothing: at most two shipped levels may come
        // without a grill.
        Assert.True(levels.Count(l => l.Level.prefab!.GetComponentsInChildren<GrillPlace>(true).Count > 0) >= levels.Count - 2);
        foreach (var (level, prefabs) in levels)
            Assert.Empty(GrillFit.Misfits(level.prefab!, prefabs.Items.Values).Select(m => level.Name + ": " + m));
    }

    // A press anywhere on a cell snaps to its centre, and the surface the player presses on is the surface the ray hits.
    [Fact]
    public void Each_cell_of_a_shipped_grill_is_one_spot_and_its_whole_surface_takes_presses()
    {
        using var w = new TestWorld();
        foreach (var (level, _) in ShippedLevels(w))
            foreach (var grill in level.prefab!.GetComponentsInChildren<GrillPlace>(true))
            {
                // A cell's position is flat, so its Y becomes the world's Z, at height 0.
                var centres = grill.GetComponent<GameGrid>()!.cells.Select(c => new Vector3(c.GetPos.X, 0f, c.GetPos.Y));
                Assert.Equal(Sorted(centres), Sorted(GrillFit.AcceptingPoints(grill)));

                var surface = GrillFit.Surface(grill);
                var box = grill.GetComponent<BoxCollider>()!;
                // Two opposite corners of the collider, taken to world space, give the floor area
                // that presses reach. It must lie inside the surface, and the surface inside it to
                // within 0.02, so neither can outgrow the other unnoticed.
                var hit = FloorRect.Around([grill.Transform.TransformPoint(box.Center - box.Size / 2f), grill.Transform.TransformPoint(box.Center + box.Size / 2f)]);
                Assert.True(surface.Contains(hit), $"{level.Name}: presses reach {hit}, off the surface {surface}");
                Assert.True(hit.Contains(surface, tolerance: 0.02f), $"{level.Name}: the surface {surface} takes presses only on {hit}");
                Assert.Equal(0f, grill.Transform.TransformPoint(box.Center + box.Size / 2f).Y, 4);
            }
    }

    // The unit-cell grill this game once had: presses near a cell's edge snap onto the grill's border or between cells.
    [Fact]
    public void A_grill_whose_cells_are_wider_than_the_lattice_is_reported_where_pieces_hang_over()
    {
        using var w = new TestWorld();
        w.Build(_ => { });
        var prefabs = new KitchenPrefabs();
        var obj = new GameObject("Unit Grill");
        obj.AddComponent<BoxCollider>();
        var grid = obj.AddComponent<GameGrid>();
        grid.size = new Vector2Int(2, 2);
        grid.BuildGrid();
        var grill = obj.AddComponent<GrillPlace>();
        Parts.Solid(GrillBuilder.SurfaceName, obj.Transform, KitchenMeshes.UnitBox, KitchenMaterials.Coals, new Vector3(1f, -0.1f, 1f), scale: new Vector3(2f, 0.02f, 2f));

        // Five points a side from 0 to 2 make 25. The inner 3 by 3 fit, which leaves 25 - 9 = 16
        // on the rim, where X or Z is 0 or 2.
        Assert.Equal(25, GrillFit.AcceptingPoints(grill).Count);
        var misfits = GrillFit.Misfits(grill, prefabs.Items["patty"]).ToList();
        Assert.Equal(16, misfits.Count);
        Assert.All(misfits, m => Assert.True(m.Point.X is 0f or 2f || m.Point.Z is 0f or 2f, m.ToString()));
        Assert.Contains("patty at (0, 0) on Unit Grill covers", misfits[0].ToString());
    }

    /// <summary>
    /// Puts both sides in one order, so only the points themselves count; a point listed twice
    /// still makes the lists differ.
    /// </summary>
    private static List<Vector3> Sorted(IEnumerable<Vector3> points) => points.OrderBy(p => p.Z).ThenBy(p => p.X).ToList();
}
