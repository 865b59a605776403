using System.Numerics;

namespace Orvane;

/// <summary>Small numeric helpers.</summary>
public static class Mathv
{
    /// <summary>−|value|: never positive.</summary>
    public static float NegativeAbs(float value) => -MathF.Abs(value);

    /// <summary>Where <paramref name="currentValue"/> lies between the bounds as a fraction (0 at the minimum, 1 at the maximum), not clamped.</summary>
    public static float GetPercentage(float currentValue, float minValue, float maxValue) => (currentValue - minValue) / (maxValue - minValue);

    /// <summary>Component-wise product.</summary>
    public static Vector3 Multiply(Vector3 a, Vector3 b) => a * b;

    /// <summary>Remainder of the division truncated toward zero, with the sign of <paramref name="value"/>; a <paramref name="mode"/> of 0 gives the value unchanged.</summary>
    public static int Mode(int value, int mode) => mode switch
    {
        0 => value,
        // int.MinValue % -1 overflows in .NET; every value divides by -1 evenly.
        -1 => 0,
        _ => value % mode,
    };
}
