namespace TestKit.Colour;

/// <summary>The sRGB transfer curve, between 8-bit channels and linear light.</summary>
public static class Srgb
{
    public static double ToLinear(byte channel)
    {
        var c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
