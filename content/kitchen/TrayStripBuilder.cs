using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The tray strip of a level: a long shelf, the trays on it left to right in file order (laid out and slid by the
/// strip's mover), and the overlay camera that draws the strip over the kitchen and casts the selection ray.
/// </summary>
public static class TrayStripBuilder
{
    private const float ShelfWidth = 60f;

    public static void Build(Transform parent, IReadOnlyList<TrayLayout> trays, KitchenPrefabs prefabs)
    {
        var strip = Parts.Empty("Tray Strip", parent);
        strip.Transform.Position = StripLayout.Origin;
        Parts.Solid("Shelf", strip.Transform, KitchenMeshes.UnitBox, KitchenMaterials.Shelf, new Vector3(0f, -0.15f, -0.4f),
            scale: new Vector3(ShelfWidth, 0.3f, 3.2f), layer: KitchenLayers.Strip);
        Parts.Solid("Shelf Edge", strip.Transform, KitchenMeshes.UnitBox, KitchenMaterials.ShelfEdge, new Vector3(0f, -0.2f, 1.25f),
            scale: new Vector3(ShelfWidth, 0.5f, 0.15f), layer: KitchenLayers.Strip);

        var row = Parts.Empty("Trays", strip.Transform);
        foreach (var tray in trays) TrayBuilder.Build(row.Transform, tray, prefabs);
        strip.AddComponent<SelectionMover>().movingTransform = row.Transform;
        Camera(parent);
    }

    private static void Camera(Transform parent)
    {
        var obj = new GameObject("Strip Camera", parent);
        obj.AddComponent<StripCameraFraming>();
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = StripLayout.FieldOfView;
        camera.CullingMask = KitchenLayers.StripCameraMask;
        camera.ClearFlags = CameraClearFlags.DepthOnly;
        obj.AddComponent<OverlayCameraStacker>();
    }
}
