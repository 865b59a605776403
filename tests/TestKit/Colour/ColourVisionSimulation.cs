namespace TestKit.Colour;

/// <summary>
/// How a colour looks to a player with dichromatic colour vision, by the simulation of Machado, Oliveira and Fernandes,
/// "A Physiologically-based Model for Simulation of Color Vision Deficiency" (IEEE TVCG 15(6), 2009), at severity 1.0:
/// their published 3×3 matrices, applied to linear-light sRGB.
/// </summary>
public static class ColourVisionSimulation
{
    private static readonly double[] Protanopia =
        [0.152286, 1.052583, -0.204868, 0.114503, 0.786281, 0.099216, -0.003882, -0.048116, 1.051998];
    private static readonly double[] Deuteranopia =
        [0.367322, 0.860646, -0.227968, 0.280085, 0.672501, 0.047413, -0.011820, 0.042940, 0.968881];
    private static readonly double[] Tritanopia =
        [1.255528, -0.076749, -0.178779, -0.078411, 0.930809, 0.147602, 0.004733, 0.691367, 0.303900];

    /// <summary>The 8-bit sRGB colour as <paramref name="vision"/> sees it, in L*a*b*.</summary>
    public static Lab Seen(ColourVision vision, byte r, byte g, byte b)
    {
        var m = vision switch
        {
            ColourVision.Protanopia => Protanopia,
            ColourVision.Deuteranopia => Deuteranopia,
            _ => Tritanopia,
        };
        var (lr, lg, lb) = (Srgb.ToLinear(r), Srgb.ToLinear(g), Srgb.ToLinear(b));
        return Lab.FromLinear(
            Math.Clamp(m[0] * lr + m[1] * lg + m[2] * lb, 0, 1),
            Math.Clamp(m[3] * lr + m[4] * lg + m[5] * lb, 0, 1),
            Math.Clamp(m[6] * lr + m[7] * lg + m[8] * lb, 0, 1));
    }
}
