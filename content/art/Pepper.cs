using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>A small green bell pepper: four lobes round a dimpled top; on the grill it slumps and roasts to a deep olive.</summary>
public static class Pepper
{
    public const string Name = "pepper";
    private const float Radius = 0.17f;
    private const int Lobes = 4;

    public static IngredientLook Look()
    {
        var mesh = Primitives.Sphere(Radius, 24, 12, Name).Reshape(Lobed);
        mesh.AddBlendShape(Ingredients.CookedShape, Blistered);
        return new(Name, mesh, Color.FromHex("#3FAE45"), Color.FromHex("#4A5620"), new Vector3(Ingredients.PieceSpan, 0.2f, Ingredients.PieceSpan));
    }

    private static Vector3 Lobed(Vector3 v)
    {
        var lobe = 1f + 0.12f * MathF.Cos(Lobes * MathF.Atan2(v.Z, v.X));
        var y = v.Y * 0.9f;
        // The stem's dimple: the top flattens and sinks a little towards the middle.
        if (y > Radius * 0.6f) y -= (y - Radius * 0.6f) * 0.7f;
        return new Vector3(v.X * lobe, y, v.Z * lobe);
    }

    private static Vector3 Blistered(Vector3 v)
    {
        var blister = 1f + 0.04f * MathF.Sin(v.X * 70f) * MathF.Sin(v.Z * 70f);
        return new Vector3(v.X * 0.96f * blister, v.Y * 0.8f - 0.01f, v.Z * 0.96f * blister);
    }
}
