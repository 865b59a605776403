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
        return new("steak", mesh, Color.FromHex("#E0646E"), Color.FromHex("#5E2E1B"), unitFootprint);
    }

    private static IngredientLook Corn()
    {
        var mesh = Primitives.Capsule(0.08f, 0.42f, 16, 4, "corn").Reshape(MeshShaping.AlongX).Reshape(MeshShaping.Bumps(80, 0.006f));
        mesh.AddBlendShape(CookedShape, MeshShaping.Bumps(80, 0.01f));
        return new("corn", mesh, Color.FromHex("#F8E27C"), Color.FromHex("#C77A22"), unitFootprint);
    }

    private static IngredientLook Shrimp()
    {
        // A curled body narrowing to the tail, and a fanned tail: a C that reads as a shrimp from above. Raw it is a
        // light grey-blue, as raw shrimp are (a deep slate read as dark blobs); cooked it turns coral and curls tighter.
        var body = Primitives.Capsule(0.055f, 0.36f, 14, 4).Reshape(MeshShaping.AlongX)
            .Reshape(v => v * new Vector3(1, 1, 1 - 0.45f * MathF.Max(0, v.X / 0.18f)));
        var tail = Primitives.Cone(0.05f, 0.07f, 10).Reshape(v => new Vector3(0.2f - v.Y, v.X * 0.3f, v.Z * 1.3f));
        var mesh = MeshShaping.Combine("shrimp", body, tail).Reshape(MeshShaping.BendAroundY(0.36f, 150));
        mesh.AddBlendShape(CookedShape, v => new Vector3(v.X * 0.92f, v.Y * 1.1f, v.Z * 0.92f));
        return new("shrimp", mesh, Color.FromHex("#D3DEEB"), Color.FromHex("#E85A30"), unitFootprint);
    }

    private static IngredientLook Mushroom()
    {
        // A domed cap on a short stem; a warm tan raw so it shows on the white plate, a deep brown done.
        var cap = Primitives.Sphere(0.17f, 16, 10).Reshape(v => new Vector3(v.X, v.Y > 0 ? v.Y * 0.8f + 0.06f : v.Y * 0.2f + 0.06f, v.Z));
        var stem = Primitives.Cylinder(0.06f, 0.1f, 10).Reshape(v => v + new Vector3(0f, 0.01f, 0f));
        var mesh = MeshShaping.Combine("mushroom", cap, stem);
        mesh.AddBlendShape(CookedShape, v => new Vector3(v.X * 0.86f, v.Y * 0.86f, v.Z * 0.86f));
        return new("mushroom", mesh, Color.FromHex("#C98F5B"), Color.FromHex("#6B4126"), unitFootprint);
    }

    private static IngredientLook NoodleNest()
    {
        // A nest of thin wavy strands, each a ring whose radius and height ripple, laid over one another at angles;
        // cooking softens the waves and lets the nest spread.
        var strands = Enumerable.Range(0, 6).Select(i => Strand(0.07f + 0.022f * i, 5 + i % 3, i * 1.3f)).ToArray();
        var mesh = MeshShaping.Combine("noodles", strands);
        mesh.AddBlendShape(CookedShape, v => new Vector3(v.X * 1.06f, v.Y * 0.7f, v.Z * 1.06f));
        return new("noodles", mesh, Color.FromHex("#C98A17"), Color.FromHex("#FAEBB4"), unitFootprint);
    }

    private static Mesh Strand(float radius, int waves, float phase) =>
        Primitives.Torus(radius, 0.014f, 72, 5).Reshape(v =>
        {
            var angle = MathF.Atan2(v.Z, v.X);
            var ripple = 1f + 0.16f * MathF.Sin(waves * angle + phase);
            var lift = 0.03f + 0.02f * MathF.Sin((waves + 2) * angle - phase) + 0.012f * MathF.Cos(angle + phase);
            return new Vector3(v.X * ripple, v.Y + lift, v.Z * ripple);
        });
}
