using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The room around the stations: a counter whose top the stations stand on, a tiled wall behind them, the floor far
/// below and a few things on the counter, all sized to the stations' footprint.
/// </summary>
public static class KitchenRoom
{
    /// <summary>Height of the counter top; grills reach up from it to their cooking surface at height 0.</summary>
    public const float CounterTop = -0.55f;
    private const float Thickness = 0.5f;
    // Wide enough that a landscape screen's view over the kitchen never reaches the room's ends.
    private const float SideMargin = 14f;
    private const float BackMargin = 1.6f;
    private const float FrontMargin = 6f;

    public static void Build(Transform parent, StationBounds bounds)
    {
        var room = Parts.Empty("Room", parent);
        var minX = bounds.Min.X - SideMargin;
        var maxX = bounds.Max.X + SideMargin;
        var back = bounds.Min.Y - BackMargin;
        var front = bounds.Max.Y + FrontMargin;
        var width = maxX - minX;
        var middleX = (minX + maxX) / 2f;

        Parts.Solid("Counter", room.Transform, KitchenMeshes.UnitBox, KitchenMaterials.Counter,
            new Vector3(middleX, CounterTop - Thickness / 2f, (back + front) / 2f), scale: new Vector3(width, Thickness, front - back));
        Parts.Solid("Counter Edge", room.Transform, KitchenMeshes.UnitBox, KitchenMaterials.CounterEdge,
            new Vector3(middleX, CounterTop + 0.06f, back + 0.15f), scale: new Vector3(width, 0.12f, 0.3f));
        Parts.Solid("Wall", room.Transform, KitchenMeshes.UnitBox, KitchenMaterials.Wall,
            new Vector3(middleX, CounterTop + 5f, back - 0.1f), scale: new Vector3(width, 10f, 0.2f));
        Parts.Solid("Floor", room.Transform, KitchenMeshes.UnitBox, KitchenMaterials.Floor,
            new Vector3(middleX, CounterTop - 6f, front), scale: new Vector3(width * 3f, 0.2f, 40f));
        KitchenDecor.Build(room.Transform, bounds);
    }
}

/// <summary>The stations' footprint on the floor: x and z of its nearest-left and farthest-right corners.</summary>
public readonly record struct StationBounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2f;
}
