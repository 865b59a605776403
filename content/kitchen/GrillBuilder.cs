using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// A grill whose cells are exactly the squares of the half-unit lattice that placement snaps to: the station object
/// is scaled so that each grid cell is <see cref="CellSize"/> wide, and its corner sits a quarter unit off the lattice,
/// so every press on a cell snaps to that cell's centre and a piece that fits a cell lies wholly on the surface. The
/// object stands so low that the top of its collider is the cooking surface at height 0, where placed food lands and
/// the pointer ray meets it; the body, the glowing coals and the bars lie just below.
/// </summary>
public static class GrillBuilder
{
    /// <summary>Edge of one cell in world units: the lattice spacing, one piece per cell.</summary>
    public const float CellSize = 0.5f;
    /// <summary>The grid's collider is this thick, centred on the object, so the object stands half of it low.</summary>
    private const float ColliderThickness = 0.15f;
    /// <summary>The housing's rim beyond the cooking surface on each side.</summary>
    public const float Rim = 0.12f;
    private const float BarSpacing = 0.125f;
    /// <summary>Name of the glowing surface under the bars: the cooking surface the player sees.</summary>
    public const string SurfaceName = "Cooking Surface";

    public static GrillPlace Build(Transform parent, StationLayout layout, View view)
    {
        var obj = Parts.Empty("Grill", parent, Corner(layout), KitchenLayers.Station);
        obj.Transform.LocalScale = new Vector3(CellSize, 1f, CellSize);
        obj.AddComponent<BoxCollider>();
        var grid = obj.AddComponent<GameGrid>();
        grid.size = new Vector2Int(layout.Width, layout.Depth);
        grid.BuildGrid();
        var grill = obj.AddComponent<GrillPlace>();
        grill.placeView = view;
        Body(obj.Transform, layout);
        return grill;
    }

    /// <summary>The middle of a grill's cooking surface, at height 0.</summary>
    public static Vector3 Centre(StationLayout layout) => Corner(layout) + new Vector3(0f, ColliderThickness / 2f, 0f) + Size(layout) / 2f;

    /// <summary>The cooking surface's width and depth in world units (y is 0).</summary>
    public static Vector3 Size(StationLayout layout) => new(layout.Width * CellSize, 0f, layout.Depth * CellSize);

    /// <summary>The cooking surface with its housing, in world units (y is 0).</summary>
    public static Vector3 Footprint(StationLayout layout) => Size(layout) + new Vector3(2f * Rim, 0f, 2f * Rim);

    private static Vector3 Corner(StationLayout layout) =>
        new(OffLattice(layout.X - layout.Width * CellSize / 2f), -ColliderThickness / 2f, OffLattice(layout.Z - layout.Depth * CellSize / 2f));

    // The body is drawn in world units: its root undoes the grid's scale.
    private static void Body(Transform grill, StationLayout layout)
    {
        var size = Size(layout);
        var (width, depth) = (size.X, size.Z);
        var body = Parts.Empty("Body", grill, new Vector3(layout.Width / 2f, ColliderThickness / 2f, layout.Depth / 2f));
        body.Transform.LocalScale = new Vector3(1f / CellSize, 1f, 1f / CellSize);
        var top = -0.09f;
        var height = top - KitchenRoom.CounterTop;
        Parts.Solid("Housing", body.Transform, KitchenMeshes.RoundedSlab, KitchenMaterials.GrillBody,
            new Vector3(0f, top - height / 2f, 0f), scale: new Vector3(width + 2f * Rim, height / 0.2f, depth + 2f * Rim));
        Parts.Solid(SurfaceName, body.Transform, KitchenMeshes.UnitBox, KitchenMaterials.Coals,
            new Vector3(0f, top + 0.01f, 0f), scale: new Vector3(width, 0.02f, depth));
        foreach (var side in new[] { -1f, 1f })
        {
            Parts.Solid("Rim", body.Transform, KitchenMeshes.UnitBox, KitchenMaterials.GrillBody,
                new Vector3(0f, -0.05f, side * (depth + Rim) / 2f), scale: new Vector3(width + 2f * Rim, 0.08f, Rim));
            Parts.Solid("Rim", body.Transform, KitchenMeshes.UnitBox, KitchenMaterials.GrillBody,
                new Vector3(side * (width + Rim) / 2f, -0.05f, 0f), scale: new Vector3(Rim, 0.08f, depth + 2f * Rim));
        }
        var bars = (int)MathF.Round(width / BarSpacing) - 1;
        for (var i = 1; i <= bars; i++)
            Parts.Solid("Bar", body.Transform, KitchenMeshes.Bar, KitchenMaterials.GrillBars,
                new Vector3(-width / 2f + i * BarSpacing, -0.025f, 0f), new Vector3(90f, 0f, 0f), new Vector3(0.7f, depth, 0.7f));
    }

    // A quarter unit off the half-unit lattice, so cell edges fall between lattice points and centres on them.
    private static float OffLattice(float v) => MathF.Round((v - 0.25f) * 2f, MidpointRounding.ToEven) / 2f + 0.25f;
}
