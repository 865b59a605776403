using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// A tray on the strip: a plate (the child named "Plate", whose colour shows the selection) with one raw piece per
/// slot in a small grid, and the collider the selection ray looks for on the tray object itself.
/// </summary>
public static class TrayBuilder
{
    private const float PlateRadius = 0.55f;

    public static Selectable Build(Transform trays, TrayLayout layout, KitchenPrefabs prefabs)
    {
        var look = Ingredients.All[layout.Ingredient];
        var obj = Parts.Empty(look.Name + " Tray", trays, layer: KitchenLayers.Selection);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.1f, 0.5f, 1.1f);
        box.Center = new Vector3(0f, 0.2f, 0f);
        var tray = obj.AddComponent<Selectable>();
        tray.selectedItem = prefabs.Items[layout.Ingredient];
        tray.unselectedColor = Palette.Plate;
        tray.selectedColor = Palette.PlateSelected;

        tray.plate = Parts.Solid(Selectable.PlateName, obj.Transform, KitchenMeshes.Plate, KitchenMaterials.Plate, new Vector3(0f, 0.03f, 0f));
        // The selection tints the plate; every tray's plate starts from the one shared plate material.
        tray.plate.GameObject.AddComponent<MaterialCloner>();
        Parts.Solid("Rim", tray.plate.Transform, KitchenMeshes.PlateRim, KitchenMaterials.PlateRim, new Vector3(0f, 0.03f, 0f), layer: KitchenLayers.Selection);
        Pieces(obj.Transform, look, layout.Slots);
        tray.GetSelectables();
        return tray;
    }

    // Rows of up to four, shrunk to fit the plate; the last piece, the first to go, sits at the back right. A lone
    // piece keeps the size it has among two to four, so it does not tower over its plate and its neighbours.
    private static void Pieces(Transform tray, IngredientLook look, int count)
    {
        var columns = count switch { 1 => 1, <= 4 => 2, <= 9 => 3, _ => 4 };
        var rows = (count + columns - 1) / columns;
        var cell = 2f * PlateRadius * 0.78f / Math.Max(2, Math.Max(columns, rows));
        var scale = cell / Ingredients.PieceSpan;
        var material = Material.Lit(look.Raw, look.Name + " Raw");
        for (var i = 0; i < count; i++)
        {
            var (column, row) = (i % columns, i / columns);
            var at = new Vector3((column - (columns - 1) / 2f) * cell, 0.06f + Parts.RestingHeight(look.Mesh, scale), ((rows - 1) / 2f - row) * cell);
            Parts.Solid("Piece " + i, tray, look.Mesh, material, at, scale: new Vector3(scale));
        }
    }
}
