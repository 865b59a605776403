/*
 * Clamps each colour channel and rounds it to a byte.
 */
namespace Hearth.Desktop;

/// <summary>The engine's 0-1 colours as raylib's bytes.</summary>
internal static class ColorBytes
{
    /// <summary>
    /// Adding 0.5 makes the truncating cast round: 0.5 gives 128, not 127.
    /// </summary>
    public static byte Of(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);

    public static RlColor ToRaylib(this Color c) => new(Of(c.R), Of(c.G), Of(c.B), Of(c.A));

    public static RlColor ToRaylib(this Color c, float alphaScale) => new(Of(c.R), Of(c.G), Of(c.B), Of(c.A * alphaScale));
}
