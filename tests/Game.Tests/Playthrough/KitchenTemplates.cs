using System.Numerics;
using Hearth;

namespace Game.Tests.Playthrough;

/// <summary>
/// The templates of the test kitchen: three ingredients (a sausage for the grill, a tomato and noodles for the pot),
/// their ghosts and the completion burst. Templates live outside every scene; copies of them are what the game places.
/// </summary>
public sealed class KitchenTemplates
{
    /// <summary>Full footprint of an ingredient: under half a unit, so every lattice spot of a drag is free.</summary>
    public static readonly Vector3 IngredientSize = new(0.45f, 0.2f, 0.45f);

    public KitchenTemplates()
    {
        Sausage = Ingredient("Sausage", new Color(0.9f, 0.5f, 0.5f), new Color(0.55f, 0.25f, 0.1f));
        Tomato = Ingredient("Tomato", new Color(0.9f, 0.1f, 0.1f), new Color(0.6f, 0.1f, 0.05f));
        Noodles = Ingredient("Noodles", new Color(1f, 0.95f, 0.7f), new Color(0.9f, 0.8f, 0.4f));
        Burst = GameObject.CreateTemplate("Burst");
        var particles = Burst.AddComponent<ParticleEffect>();
        particles.Looping = false;
        particles.BurstCount = 12;
        particles.Duration = 0.2f;
        particles.Lifetime = 0.4f;
    }

    public Item Sausage { get; }
    public Item Tomato { get; }
    public Item Noodles { get; }
    public GameObject Burst { get; }

    private static Item Ingredient(string name, Color raw, Color done)
    {
        var template = GameObject.CreateTemplate(name);
        var item = template.AddComponent<Item>();
        var box = template.AddComponent<BoxCollider>();
        box.Size = IngredientSize;
        box.Center = new Vector3(0f, IngredientSize.Y / 2f, 0f);

        var mesh = new GameObject("Mesh", template.Transform);
        mesh.Transform.LocalPosition = box.Center;
        item.itemMesh = CookableMesh(mesh, raw, done);
        var smoke = new GameObject("Smoke", template.Transform);
        smoke.AddComponent<ParticleEffect>();
        smoke.SetActive(false);
        item.smokeFXs = [smoke];

        var ghost = GameObject.CreateTemplate(name + " Ghost");
        ghost.AddComponent<MeshRenderer>().Mesh = Primitives.Box(IngredientSize);
        item.ghostPrefab = ghost;
        item.ghostCenter = box.Center;
        return item;
    }

    /// <summary>A renderer whose blend shape 0 is the cooked shape and whose material blends by "Value".</summary>
    public static SkinnedMeshRenderer CookableMesh(GameObject on, Color raw, Color done)
    {
        var mesh = Primitives.Box(IngredientSize);
        mesh.AddBlendShape("Cooked", v => v * new Vector3(0.9f, 0.8f, 0.9f));
        var renderer = on.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.sharedMaterial = Material.Cookable(raw, done);
        return renderer;
    }
}
