using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>The ingredient catalogue: every kind a level may name, built once per run and shared by all levels.</summary>
public static class Ingredients
{
    public const string Noodles = "noodles";
    public const string CookedShape = "Cooked";

    private static readonly Lazy<IReadOnlyDictionary<string, IngredientLook>> looks = new(Build);

    public static IReadOnlyDictionary<string, IngredientLook> All => looks.Value;

    public static IReadOnlySet<string> Names { get; } = new HashSet<string> { "patty", "sausage", "steak", "corn", "shrimp", "mushroom", Noodles, Pepper.Name, Eggplant.Name };

    private static IReadOnlyDictionary<string, IngredientLook> Build()
    {
        var list = new[] { Patty(), Sausage(), Steak(), Corn(), Shrimp(), Mushroom(), NoodleNest(), Pepper.Look(), Eggplant.Look() };
        return list.ToDictionary(l => l.Name);
    }

    /// <summary>Width and depth of every piece's footprint: just under a grill cell, so neighbours never touch.</summary>
    public const float PieceSpan = 0.46f;

    private static readonly Vector3 unitFootprint = new(PieceSpan, 0.2f, PieceSpan);

    private static IngredientLook Patty()
    {
        // A squashed sphere: a rounded top over a flatter base, like a hand-pressed patty.
        var mesh = Primitives.Sphere(0.19f, 22, 10, "patty").Reshape(v => new Vector3(v.X, v.Y * (v.Y > 0 ? 0.3f : 0.14f), v.Z));
        mesh.AddBlendShape(CookedShape, v => new Vector3(v.X * 0.9f, v.Y * 1.25f + 0.005f, v.Z * 0.9f));
        return new("patty", mesh, Color.FromHex("#E98C8C"), Color.FromHex("#6E3B22"), unitFootprint);
    }

    private static IngredientLook Sausage()
    {
        var mesh = Primitives.Capsule(0.06f, 0.42f, 16, 4, "sausage").Reshape(MeshShaping.AlongX).Reshape(MeshShaping.BendAroundY(0.42f, 25));
        mesh.AddBlendShape(CookedShape, v => new Vector3(v.X * 0.95f, v.Y * 1.12f, v.Z * 1.12f + MathF.Abs(v.X) * 0.08f));
        return new("sausage", mesh, Color.FromHex("#F0A3A0"), Color.FromHex("#8C3A22"), unitFootprint);
    }

    private static IngredientLook Steak()
    {
        var mesh = Primitives.RoundedBox(new Vector3(0.38f, 0.07f, 0.3f), 0.03f, 3, "steak")
            .Reshape(v => new Vector3(v.X + v.Z * 0.15f, v.Y, v.Z * (1 - 0.25f * MathF.Max(0, v.X))));
        mesh.AddBlendShape(CookedShape, v => new Vector3(v.X * 0.88f, v.Y * 1.3f, v.Z * 0.88f));
        return new("steak", mesh, Color.FromHex("#C8434E"), Color.FromHex("#6A3520"), unitFootprint);
    }

    private static IngredientLook Corn()
    {
        var mesh = Primitives.Capsule(0.08f, 0.42f, 16, 4, "corn").Reshape(MeshShaping.AlongX).Reshape(MeshShaping.Bumps(80, 0.006f));
        mesh.AddBlendShape(CookedShape, MeshShaping.Bumps(80, 0.01f));
        return new("corn", mesh, Color.FromHex("#F8E27C"), Color.FromHex("#D98B2B"), unitFootprint);
    }

    private static IngredientLook Shrimp()
    {
        var mesh = Primitives.Capsule(0.05f, 0.36f, 14, 4, "shrimp").Reshape(MeshShaping.AlongX)
            .Reshape(v => v * new Vector3(1, 1, 1 - 0.35f * MathF.Max(0, v.X / 0.18f)))
            .Reshape(MeshShaping.BendAroundY(0.36f, 120));
        mesh.AddBlendShape(CookedShape, MeshShaping.BendAroundY(0.15f, 25));
        return new("shrimp", mesh, Color.FromHex("#B9C4D0"), Color.FromHex("#FF7F50"), unitFootprint);
    }

    private static IngredientLook Mushroom()
    {
        var mesh = Primitives.Sphere(0.16f, 16, 10, "mushroom").Reshape(v => new Vector3(v.X, v.Y > 0 ? v.Y * 0.75f : v.Y * 0.15f, v.Z));
        mesh.AddBlendShape(CookedShape, v => new Vector3(v.X * 0.85f, v.Y * 0.85f, v.Z * 0.85f));
        return new("mushroom", mesh, Color.FromHex("#F1E8DC"), Color.FromHex("#8D5E3A"), unitFootprint);
    }

    private static IngredientLook NoodleNest()
    {
        var mesh = Primitives.Torus(0.12f, 0.05f, 20, 8, "noodles").Reshape(v => v + new Vector3(0, MathF.Sin(v.X * 60) * 0.01f, 0));
        mesh.AddBlendShape(CookedShape, v => v + new Vector3(0, MathF.Sin(v.Z * 50) * 0.012f, 0));
        return new("noodles", mesh, Color.FromHex("#F4E6A6"), Color.FromHex("#F2C45A"), unitFootprint);
    }
}
