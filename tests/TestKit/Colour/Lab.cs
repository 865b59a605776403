namespace TestKit.Colour;

/// <summary>A colour in CIE L*a*b* (D65 white), where distances follow what the eye sees.</summary>
public readonly record struct Lab(double L, double A, double B)
{
    /// <summary>An 8-bit sRGB colour in L*a*b*.</summary>
    public static Lab FromSrgb(byte r, byte g, byte b) => FromLinear(Srgb.ToLinear(r), Srgb.ToLinear(g), Srgb.ToLinear(b));

    /// <summary>A linear-light sRGB colour (each channel 0 to 1) in L*a*b*.</summary>
    public static Lab FromLinear(double r, double g, double b)
    {
        // sRGB primaries to XYZ, D65 (IEC 61966-2-1), scaled by the white point.
        var x = (0.4124564 * r + 0.3575761 * g + 0.1804375 * b) / 0.95047;
        var y = 0.2126729 * r + 0.7151522 * g + 0.0721750 * b;
        var z = (0.0193339 * r + 0.1191920 * g + 0.9503041 * b) / 1.08883;
        var (fx, fy, fz) = (F(x), F(y), F(z));
        return new Lab(116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>The grey of the same lightness: what a player who sees no colour at all tells apart.</summary>
    public Lab Grey => this with { A = 0, B = 0 };

    private static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
}
