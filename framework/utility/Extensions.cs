using System.Numerics;
using Hearth;
using Orvane.Scriptable;

namespace Orvane.Utility;

/// <summary>Conversions between values and text, helpers over lists of objects and a transform's children, and small vector conversions.</summary>
public static class Extensions
{
    /// <summary>Reads the text form "x+y" written by <see cref="Vector2ToString"/>; pieces past the second are ignored.</summary>
    /// <returns>The vector, or (0, 0) with an info line when the text holds no "+".</returns>
    /// <exception cref="FormatException">A piece is not a number in the current culture (an empty piece included).</exception>
    public static Vector2 StringToVector2(this string text)
    {
        var pieces = text.Split('+');
        if (pieces.Length < 2)
        {
            Log.Info("Can't Convert " + text + " to Vector2");
            return Vector2.Zero;
        }
        return new Vector2(float.Parse(pieces[0]), float.Parse(pieces[1]));
    }

    /// <summary>The text form of a 2D vector: x, "+", y, each in the current culture's default float text.</summary>
    public static string Vector2ToString(this Vector2 vector) => $"{vector.X}+{vector.Y}";

    /// <summary>The last <paramref name="tail_length"/> characters, or the whole text when it is not longer than that.</summary>
    public static string GetLast(this string source, int tail_length) =>
        tail_length < source.Length ? source.Substring(source.Length - tail_length) : source;

    /// <summary>Switches every object of the list on or off, in list order.</summary>
    public static void SetActives(this List<GameObject> objects, bool isActive)
    {
        foreach (var obj in objects) obj.SetActive(isActive);
    }

    /// <summary>
    /// The direct children in sibling order, active or not; or, when <paramref name="_recursive"/>, every transform below
    /// in depth-first order that is active in the hierarchy (an inactive child and its subtree are left out).
    /// </summary>
    public static List<Transform> GetChilds(this Transform transform, bool _recursive)
    {
        if (!_recursive) return new List<Transform>(transform.Children);
        var below = transform.GetComponentsInChildren<Transform>(false);
        below.Remove(transform);
        return below;
    }

    /// <summary>Nearest integer, halves to the even neighbour.</summary>
    public static int ToInt(this float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>The kind named by a save key's type word: "Bool", "Float", "Int", "String" exactly; any other word gives Bool.</summary>
    /// <exception cref="InvalidOperationException">The word is absent or empty.</exception>
    public static TVariable.VariableType ConvertToVariableType(this string? text) => text switch
    {
        null or "" => throw new InvalidOperationException("A variable type word cannot be empty."),
        "Float" => TVariable.VariableType.Float,
        "Int" => TVariable.VariableType.Int,
        "String" => TVariable.VariableType.String,
        _ => TVariable.VariableType.Bool,
    };

    /// <summary>1 for true, 0 for false.</summary>
    public static int ToInt(this bool value) => value ? 1 : 0;

    /// <summary>True only for exactly 1.</summary>
    public static bool ToBool(this int value) => value == 1;

    /// <summary>(x, y); z is dropped.</summary>
    public static Vector2 ToV2(this Vector3 vector) => new(vector.X, vector.Y);

    /// <summary>Each component truncated toward zero, not rounded.</summary>
    public static Vector3Int ToVector3Int(this Vector3 vector) => new((int)vector.X, (int)vector.Y, (int)vector.Z);

    /// <summary>(x, <paramref name="yValue"/>, z).</summary>
    public static Vector3 Flat(this Vector3 vector, float yValue) => new(vector.X, yValue, vector.Z);
}
