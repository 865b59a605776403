using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// A grill: the station object sits at the corner of its grid, so the cells run from there along +x and +z and their
/// centres fall on the half-unit lattice that placement snaps to. Its cooking surface is at height 0, where placed
/// food lands; the body, the glowing coals and the bars lie just below it.
/// </summary>
public static class GrillBuilder
{
    private const float BarSpacing = 0.25f;

    public static GrillPlace Build(Transform parent, StationLayout layout, View view)
    {
        var corner = new Vector3(OnLattice(layout.X - layout.Width / 2f), 0f, OnLattice(layout.Z - layout.Depth / 2f));
        var obj = Parts.Empty("Grill", parent, corner, KitchenLayers.Station);
        obj.AddComponent<BoxCollider>();
        var grid = obj.AddComponent<GameGrid>();
        grid.size = new Vector2Int(layout.Width, layout.Depth);
        grid.BuildGrid();
        var grill = obj.AddComponent<GrillPlace>();
        grill.placeView = view;
        Body(obj.Transform, layout.Width, layout.Depth);
        return grill;
    }

    /// <summary>The middle of a grill's surface, for framing it.</summary>
    public static Vector3 Centre(StationLayout layout) =>
        new(OnLattice(layout.X - layout.Width / 2f) + layout.Width / 2f, 0f, OnLattice(layout.Z - layout.Depth / 2f) + layout.Depth / 2f);

    private static void Body(Transform grill, int width, int depth)
    {
        var body = Parts.Empty("Body", grill, new Vector3(width / 2f, 0f, depth / 2f));
        var top = -0.11f;
        var height = top - KitchenRoom.CounterTop;
        Parts.Solid("Housing", body.Transform, KitchenMeshes.RoundedSlab, KitchenMaterials.GrillBody,
            new Vector3(0f, top - height / 2f, 0f), scale: new Vector3(width + 0.45f, height / 0.2f, depth + 0.45f));
        Parts.Solid("Coals", body.Transform, KitchenMeshes.UnitBox, KitchenMaterials.Coals,
            new Vector3(0f, top + 0.01f, 0f), scale: new Vector3(width, 0.02f, depth));
        foreach (var side in new[] { -1f, 1f })
        {
            Parts.Solid("Rim", body.Transform, KitchenMeshes.UnitBox, KitchenMaterials.GrillBody,
                new Vector3(0f, -0.07f, side * (depth / 2f + 0.15f)), scale: new Vector3(width + 0.45f, 0.1f, 0.15f));
            Parts.Solid("Rim", body.Transform, KitchenMeshes.UnitBox, KitchenMaterials.GrillBody,
                new Vector3(side * (width / 2f + 0.15f), -0.07f, 0f), scale: new Vector3(0.15f, 0.1f, depth + 0.45f));
        }
        var bars = (int)(width / BarSpacing) + 1;
        for (var i = 0; i < bars; i++)
            Parts.Solid("Bar", body.Transform, KitchenMeshes.Bar, KitchenMaterials.GrillBars,
                new Vector3(-width / 2f + i * BarSpacing, -0.035f, 0f), new Vector3(90f, 0f, 0f), new Vector3(1f, depth + 0.2f, 1f));
    }

    private static float OnLattice(float v) => MathF.Round(v * 2f, MidpointRounding.ToEven) / 2f;
}
