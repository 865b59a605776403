using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The item template of one ingredient: the food mesh (blend shape 0 the cooked shape, a cookable material that each
/// placed copy makes its own), two smoke plumes shown while it grills, a translucent ghost that follows the pointer
/// while placing, and the box that is its footprint on a grill.
/// </summary>
public static class IngredientPrefab
{
    private const float RefusedMarkHeight = 0.75f;

    public static Item Build(IngredientLook look)
    {
        var template = GameObject.CreateTemplate(look.Name);
        var item = template.AddComponent<Item>();
        item.size = 1;
        var footprint = template.AddComponent<BoxCollider>();
        footprint.Size = look.Footprint;
        footprint.Center = new Vector3(0f, look.Footprint.Y / 2f, 0f);

        item.itemMesh = Parts.Food("Mesh", template.Transform, look, new Vector3(0f, Parts.RestingHeight(look.Mesh), 0f));
        item.smokeFXs =
        [
            Effects.Smoke(template.Transform, new Vector3(-0.08f, 0.15f, 0f)),
            Effects.Smoke(template.Transform, new Vector3(0.08f, 0.18f, 0.05f)),
        ];
        item.ghostPrefab = Ghost(look);
        item.GetGhostCenter();
        return item;
    }

    // The ghost is placed at the snapped point plus the mesh's offset, so its own mesh sits at its origin.
    private static GameObject Ghost(IngredientLook food)
    {
        var ghost = GameObject.CreateTemplate(food.Name + " Ghost");
        var renderer = ghost.AddComponent<MeshRenderer>();
        renderer.Mesh = food.Mesh;
        renderer.sharedMaterial = KitchenMaterials.Ghost;
        var look = ghost.AddComponent<PlacementGhost>();
        look.body = renderer;
        look.freeMaterial = KitchenMaterials.Ghost;
        look.refusedMaterial = KitchenMaterials.GhostRefused;
        look.refusedMark = RefusedMark(ghost.Transform);
        return ghost;
    }

    // A white cross on a dark disc, high enough over the ghost to clear a pot's rim, facing the camera.
    private static Transform RefusedMark(Transform ghost)
    {
        var mark = Parts.Empty("Refused Mark", ghost, new Vector3(0f, RefusedMarkHeight, 0f));
        var disc = mark.AddComponent<SpriteRenderer>();
        disc.Shape = ShapeKind.Circle;
        disc.Color = Palette.RefusedDisc;
        disc.Size = new Vector2(0.42f);
        var cross = Parts.Empty("Cross", mark.Transform, new Vector3(0f, 0.01f, 0.01f)).AddComponent<SpriteRenderer>();
        cross.Shape = ShapeKind.Cross;
        cross.Color = Color.White;
        cross.Size = new Vector2(0.26f);
        mark.SetActive(false);
        return mark.Transform;
    }
}
