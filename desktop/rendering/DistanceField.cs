namespace Hearth.Desktop;

/// <summary>
/// How the atlases keep their shapes: one byte a texel, the signed distance from the texel's centre to the shape's
/// edge, 0.5 on the edge, higher inside, reaching 0 and 1 at <c>spread</c> texels out and in. Bilinear filtering of
/// distances keeps straight and curved edges where they are at any magnification, which filtering coverage does not,
/// so a field a quarter of the size draws as crisply; <see cref="DistanceShader"/> turns it back into coverage.
/// </summary>
internal static class DistanceField
{
    /// <summary><paramref name="distance"/> (texels, negative inside) as a field byte.</summary>
    public static byte Encode(float distance, float spread) =>
        (byte)(Math.Clamp(0.5f - distance / (2f * spread), 0f, 1f) * 255f + 0.5f);

    /// <summary>The distance a field byte stands for, in texels; the inverse of <see cref="Encode"/> inside the spread.</summary>
    public static float Decode(byte value, float spread) => (0.5f - value / 255f) * 2f * spread;
}
