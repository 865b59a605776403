using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Things on the counter in front of the stations that make it a kitchen: a cutting board with tomatoes, a jar of
/// spoons and a pair of shakers. They have no colliders, so the pointer passes them by.
/// </summary>
public static class KitchenDecor
{
    private static readonly Mesh Tomato = Primitives.Sphere(0.22f, 16, 10, "tomato");
    private static readonly Mesh Stalk = Primitives.Cone(0.09f, 0.08f, 8, "stalk");
    private static readonly Mesh Jar = Primitives.Cylinder(0.28f, 0.6f, 16, "jar");
    private static readonly Mesh Spoon = Primitives.Capsule(0.04f, 0.7f, 6, 2, "spoon");
    private static readonly Mesh Shaker = Primitives.Capsule(0.13f, 0.42f, 12, 3, "shaker");
    private static readonly Material Board = Material.Lit(Palette.Board, "Board");
    private static readonly Material TomatoRed = Material.Lit(Palette.Tomato, "Tomato");
    private static readonly Material Leaf = Material.Lit(Palette.Leaf, "Leaf");
    private static readonly Material JarBlue = Material.Lit(Palette.Jar, "Jar");
    private static readonly Material Wood = Material.Lit(Palette.CounterEdge, "Spoon");
    private static readonly Material Salt = Material.Lit(Palette.PotRim, "Salt");
    private static readonly Material Pepper = Material.Lit(Palette.GrillBody, "Pepper");

    /// <summary>The set stands in front of the stations, scaled with the kitchen so it never crowds a small one.</summary>
    public static void Build(Transform room, StationBounds bounds)
    {
        var scale = Math.Clamp(bounds.Size.X / 6f, 0.45f, 1f);
        var decor = Parts.Empty("Decor", room, new Vector3(bounds.Centre.X, KitchenRoom.CounterTop, bounds.Max.Y + 1.7f * scale)).Transform;
        decor.LocalScale = new Vector3(scale);

        var board = Parts.Solid("Cutting Board", decor, KitchenMeshes.RoundedSlab, Board, new Vector3(-1.4f, 0.05f, 0f),
            new Vector3(0f, 12f, 0f), new Vector3(1.5f, 0.5f, 0.95f));
        foreach (var (x, z) in new[] { (-0.3f, 0.05f), (0.25f, -0.1f) })
        {
            var tomato = Parts.Solid("Tomato", board.Transform, Tomato, TomatoRed, new Vector3(x, 0.38f, z), scale: new Vector3(1f, 1.6f, 1f));
            Parts.Solid("Stalk", tomato.Transform, Stalk, Leaf, new Vector3(0f, 0.21f, 0f));
        }

        var jar = Parts.Solid("Spoon Jar", decor, Jar, JarBlue, new Vector3(0.9f, 0.3f, -0.3f));
        Parts.Solid("Spoon", jar.Transform, Spoon, Wood, new Vector3(0.06f, 0.45f, 0f), new Vector3(0f, 0f, 12f));
        Parts.Solid("Spoon", jar.Transform, Spoon, Wood, new Vector3(-0.07f, 0.42f, 0.05f), new Vector3(8f, 0f, -10f));
        Parts.Solid("Salt", decor, Shaker, Salt, new Vector3(1.55f, 0.45f, 0.15f), scale: new Vector3(1.4f));
        Parts.Solid("Pepper", decor, Shaker, Pepper, new Vector3(2f, 0.45f, 0.05f), scale: new Vector3(1.4f));
    }
}
