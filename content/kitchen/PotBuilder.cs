using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// A pot standing on the counter. Its water surface carries everything that goes in: a holder of hidden pieces per
/// ingredient kind it takes, the raw and cooked noodles when it takes noodles, the boiling bubbles and steam, and the
/// splash; so pieces ride up as the water rises. A pot that is off shows its lid and no flame.
/// </summary>
public static class PotBuilder
{
    public const float WaterLow = 0.35f;
    public const float WaterHigh = 1.0f;
    // Pieces float larger than they lie on a grill: the pot is wider than a grill cell.
    private const float PieceScale = 0.72f / Ingredients.PieceSpan;
    private const float NoodleScale = 1.34f / Ingredients.PieceSpan;
    // The pot is modelled a size larger than it stands: drawn at full size it dwarfed the grills of half-unit cells.
    private const float ShownScale = 0.8f;
    private static readonly Vector3 ColliderSize = new Vector3(1.8f, 1.2f, 1.8f) * ShownScale;
    private const float RefusalPivotBehind = 3f;

    public static PotPlace Build(Transform parent, StationLayout layout, KitchenPrefabs prefabs, View view)
    {
        // A pot that is off turns on a pivot far behind it, so its refusal wobble swings it sideways where the eye
        // catches it; a round pot turning about its own middle would hardly seem to move.
        var pivot = layout.On ? 0f : RefusalPivotBehind;
        var obj = Parts.Empty("Pot", parent, Centre(layout) - new Vector3(0f, 0f, pivot), KitchenLayers.Station);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = ColliderSize;
        box.Center = new Vector3(0f, ColliderSize.Y / 2f, pivot);
        var shown = Parts.Empty("Shown", obj.Transform, new Vector3(0f, 0f, pivot)).Transform;
        shown.LocalScale = new Vector3(ShownScale);
        var pot = obj.AddComponent<PotPlace>();
        pot.placeView = view;
        pot.isOn = layout.On;
        pot.waterLowPosY = WaterLow;
        pot.waterHighPosY = WaterHigh;
        Body(shown, layout.On);

        var water = Parts.Solid("Water", shown, KitchenMeshes.WaterDisc, KitchenMaterials.Water, new Vector3(0f, WaterLow, 0f));
        var ripples = water.GameObject.AddComponent<Orvane.Utility.MaterialOffsetter>();
        ripples.createInstance = true;
        ripples.offset = new Vector2(0.05f, 0.02f);
        pot.waterLevel = water.GameObject;
        var kinds = layout.Contents.Select(c => (Holder(water.Transform, prefabs.Items[c.Ingredient], Ingredients.All[c.Ingredient], c.Pieces), Ingredients.All[c.Ingredient])).ToList();
        pot.potItems = kinds.Select(k => k.Item1).ToList();
        if (layout.Noodles) pot.ramenHolder = Noodles(water.Transform, prefabs.Items[Ingredients.Noodles]);
        PotLabelBuilder.Build(shown, pot, kinds);
        pot.boilFXs = [Effects.Bubbles(water.Transform), Effects.Steam(water.Transform)];
        pot.waterSplash = Effects.Splash(water.Transform);
        pot.potLid = Lid(shown, layout.On);
        return pot;
    }

    public static Vector3 Centre(StationLayout layout) => new(layout.X, KitchenRoom.CounterTop, layout.Z);

    public static Vector3 Size => ColliderSize;

    /// <summary>What a pot shows on the counter, centred over its base: the burner, the handles, a lid's knob and the sign leaning back over the rim.</summary>
    public static readonly Vector3 DrawnSize = new Vector3(2.32f, 1.6f, 1.94f) * ShownScale;

    private static void Body(Transform pot, bool on)
    {
        Parts.Solid("Burner", pot, KitchenMeshes.PotBottom, KitchenMaterials.Burner, new Vector3(0f, 0.05f, 0f), scale: new Vector3(1.2f, 1.25f, 1.2f));
        if (on) Parts.Solid("Flame", pot, KitchenMeshes.PotRim, KitchenMaterials.Flame, new Vector3(0f, 0.12f, 0f), scale: new Vector3(0.9f));
        Parts.Solid("Wall", pot, KitchenMeshes.PotBody, KitchenMaterials.PotBody, new Vector3(0f, 0.65f, 0f));
        Parts.Solid("Bottom", pot, KitchenMeshes.PotBottom, KitchenMaterials.PotBody, new Vector3(0f, 0.19f, 0f));
        Parts.Solid("Rim", pot, KitchenMeshes.PotRim, KitchenMaterials.PotRim, new Vector3(0f, 1.15f, 0f));
        foreach (var side in new[] { -1f, 1f })
            Parts.Solid("Handle", pot, KitchenMeshes.Handle, KitchenMaterials.PotRim, new Vector3(side * 0.98f, 0.95f, 0f), new Vector3(0f, 0f, 90f));
    }

    /// <summary>The hidden pieces of one kind, in a ring on the water; shown one by one as they go in.</summary>
    private static PotItemHolder Holder(Transform water, Item kind, IngredientLook look, int pieces)
    {
        var holder = Parts.Empty(look.Name + " Pieces", water).AddComponent<PotItemHolder>();
        holder.referenceItem = kind;
        // Floating: the pieces rest on the water's top and show above it.
        var height = KitchenMeshes.WaterDisc.CalculateBounds().Max.Y + Parts.RestingHeight(look.Mesh, PieceScale);
        for (var i = 0; i < pieces; i++)
        {
            var angle = MathF.Tau * i / pieces + 0.4f;
            var at = pieces == 1 ? Vector3.Zero : new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 0.4f;
            var piece = Parts.Food("Piece " + i, holder.Transform, look, at + new Vector3(0f, height, 0f), PieceScale);
            piece.Transform.LocalEulerAngles = new Vector3(0f, i * 67f, 0f);
            piece.GameObject.SetActive(false);
        }
        holder.GetItems();
        return holder;
    }

    private static PotRamenHolder Noodles(Transform water, Item noodles)
    {
        var look = Ingredients.All[Ingredients.Noodles];
        var holder = Parts.Empty("Noodles", water).AddComponent<PotRamenHolder>();
        holder.referenceItem = noodles;
        var raw = Parts.Food("Raw Noodles", holder.Transform, look, new Vector3(0f, 0.12f, 0f), NoodleScale);
        var cooked = Parts.Food("Cooked Noodles", holder.Transform, look, new Vector3(0f, 0.14f, 0f), NoodleScale);
        cooked.SetBlendShapeWeight(0, 100f);
        cooked.sharedMaterial!.SetFloat(Material.ValueProperty, 1f);
        holder.ramen = raw.GameObject;
        holder.ramenCooked = cooked.GameObject;
        raw.GameObject.SetActive(false);
        cooked.GameObject.SetActive(false);
        return holder;
    }

    private static GameObject Lid(Transform pot, bool on)
    {
        var lid = Parts.Solid("Lid", pot, KitchenMeshes.LidDome, KitchenMaterials.Lid, new Vector3(0f, 1.15f, 0f));
        Parts.Solid("Knob", lid.Transform, KitchenMeshes.Knob, KitchenMaterials.PotRim, new Vector3(0f, 0.32f, 0f));
        lid.GameObject.SetActive(!on);
        return lid.GameObject;
    }
}
