using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>A little purple eggplant, thin at the stalk and fat at the end; grilled, it softens flat and browns.</summary>
public static class Eggplant
{
    public const string Name = "eggplant";
    private const float Length = 0.42f;

    public static IngredientLook Look()
    {
        var mesh = Primitives.Capsule(0.085f, Length, 18, 5, Name).Reshape(MeshShaping.AlongX).Reshape(Teardrop).Reshape(MeshShaping.BendAroundY(Length, 22));
        mesh.AddBlendShape(Ingredients.CookedShape, v => new Vector3(v.X * 0.94f, v.Y * 0.7f - 0.01f, v.Z * 1.06f));
        return new(Name, mesh, Color.FromHex("#6B2D7E"), Color.FromHex("#B0805A"), new Vector3(Ingredients.PieceSpan, 0.2f, Ingredients.PieceSpan));
    }

    // Thicker towards +x: half as thick at the stalk end, half as thick again at the round end.
    private static Vector3 Teardrop(Vector3 v)
    {
        var girth = 1f + 0.5f * v.X / (Length / 2f);
        return new Vector3(v.X, v.Y * girth, v.Z * girth);
    }
}
