using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Whether the pieces a grill accepts lie on the cooking surface the player sees. A press anywhere on the grill's
/// collider snaps to the half-unit lattice, so the points that accept a piece are the lattice points within a quarter
/// unit of the collider; a piece there covers its footprint and its mesh, raw and cooked, and all of that must lie
/// inside the glowing surface under the bars.
/// </summary>
public static class GrillFit
{
    private const float Lattice = 0.5f;

    /// <summary>Every piece of every ingredient that a grill of <paramref name="kitchen"/> would accept off its surface.</summary>
    public static List<GrillMisfit> Misfits(GameObject kitchen, IEnumerable<Item> ingredients)
    {
        var kinds = ingredients.ToList();
        return kitchen.GetComponentsInChildren<GrillPlace>(includeInactive: true).SelectMany(g => kinds.SelectMany(k => Misfits(g, k))).ToList();
    }

    /// <summary>The pieces of <paramref name="ingredient"/> that <paramref name="grill"/> would accept off its surface.</summary>
    public static IEnumerable<GrillMisfit> Misfits(GrillPlace grill, Item ingredient)
    {
        var surface = Surface(grill);
        foreach (var point in AcceptingPoints(grill))
        {
            var piece = Piece(ingredient, point);
            if (!surface.Contains(piece)) yield return new GrillMisfit(grill.GameObject.Name, ingredient.GameObject.Name, point, piece, surface);
        }
    }

    /// <summary>The snapped points (height 0) that a press on the grill can reach, row by row.</summary>
    public static List<Vector3> AcceptingPoints(GrillPlace grill)
    {
        var box = grill.GetComponent<BoxCollider>()!;
        var hit = FloorRect.Around(Corners(box.Center, box.Size).Select(grill.Transform.TransformPoint));
        var points = new List<Vector3>();
        for (var z = First(hit.Min.Y); z - Lattice / 2f <= hit.Max.Y; z += Lattice)
            for (var x = First(hit.Min.X); x - Lattice / 2f <= hit.Max.X; x += Lattice)
                points.Add(new Vector3(x, 0f, z));
        return points;
    }

    /// <summary>The glowing surface under the bars, as drawn.</summary>
    public static FloorRect Surface(GrillPlace grill)
    {
        var surface = grill.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Single(r => r.GameObject.Name == GrillBuilder.SurfaceName);
        var (min, max) = surface.Mesh!.CalculateBounds();
        return FloorRect.Around(Corners((min + max) / 2f, max - min).Select(surface.Transform.TransformPoint));
    }

    /// <summary>What a piece placed at <paramref name="point"/> covers: its footprint and its mesh, raw and cooked.</summary>
    public static FloorRect Piece(Item ingredient, Vector3 point)
    {
        var origin = ingredient.Transform.Position;
        var box = ingredient.GetComponent<BoxCollider>()!;
        var covered = Corners(box.Center, box.Size).Select(ingredient.Transform.TransformPoint);
        var mesh = ingredient.itemMesh.SharedMesh!;
        var cooked = mesh.BlendShapes.Count > 0 ? mesh.BlendShapes[0].DeltaVertices : new Vector3[mesh.VertexCount];
        var shapes = mesh.Vertices.SelectMany((v, i) => new[] { v, v + cooked[i] }).Select(ingredient.itemMesh.Transform.TransformPoint);
        return FloorRect.Around(covered.Concat(shapes).Select(p => p - origin + point));
    }

    // The lowest lattice point whose snapping square, a quarter unit each way, reaches min.
    // Adding 0 turns a -0 into 0, so points read as they are written.
    private static float First(float min) => MathF.Ceiling((min - Lattice / 2f) / Lattice) * Lattice + 0f;

    private static IEnumerable<Vector3> Corners(Vector3 centre, Vector3 size)
    {
        var half = size / 2f;
        for (var i = 0; i < 8; i++)
            yield return centre + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
    }
}
