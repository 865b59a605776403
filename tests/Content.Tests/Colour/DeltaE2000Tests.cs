/*
 * Checks the measuring tools that the colour cue tests rely on: the colour difference formula
 * against reference values, the conversion from sRGB at its two extremes, and the simulation of
 * colour vision on a pair known to be confused. If one of these fails, the verdicts of the cue
 * tests cannot be relied on either.
 */
using TestKit.Colour;

namespace Content.Tests.Colour;

public sealed class DeltaE2000Tests
{
    // Pairs from the supplementary test data of Sharma, Wu and Dalal (2005), with their published differences: hue
    // near the blue turn, the achromatic axis, hue angles either side of 0 and 180 degrees, large and tiny differences.
    public static TheoryData<double, double, double, double, double, double, double> Pairs => new()
    {
        { 50.0000, 2.6772, -79.7751, 50.0000, 0.0000, -82.7485, 2.0425 },
        { 50.0000, 3.1571, -77.2803, 50.0000, 0.0000, -82.7485, 2.8615 },
        { 50.0000, 2.8361, -74.0200, 50.0000, 0.0000, -82.7485, 3.4412 },
        { 50.0000, -1.3802, -84.2814, 50.0000, 0.0000, -82.7485, 1.0000 },
        { 50.0000, 0.0000, 0.0000, 50.0000, -1.0000, 2.0000, 2.3669 },
        { 50.0000, 2.4900, -0.0010, 50.0000, -2.4900, 0.0009, 7.1792 },
        { 50.0000, 2.4900, -0.0010, 50.0000, -2.4900, 0.0011, 7.2195 },
        { 50.0000, -0.0010, 2.4900, 50.0000, 0.0009, -2.4900, 4.8045 },
        { 50.0000, 2.5000, 0.0000, 73.0000, 25.0000, -18.0000, 27.1492 },
        { 50.0000, 2.5000, 0.0000, 61.0000, -5.0000, 29.0000, 22.8977 },
        { 50.0000, 2.5000, 0.0000, 56.0000, -27.0000, -3.0000, 31.9030 },
        { 50.0000, 2.5000, 0.0000, 58.0000, 24.0000, 15.0000, 19.4535 },
        { 60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644 },
        { 2.0776, 0.0795, -1.1350, 0.9033, -0.0636, -0.5514, 0.9082 },
    };

    /// <summary>
    /// Two rows differ only in the last coordinate, 0.0009 against 0.0011, yet expect 7.1792 and
    /// 7.2195. That small step carries the hue difference across 180 degrees, where the mean hue
    /// flips to the other side, so a mistake in the angle handling shows here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void Matches_the_published_reference_pairs_both_ways(double l1, double a1, double b1, double l2, double a2, double b2, double expected)
    {
        var (one, two) = (new Lab(l1, a1, b1), new Lab(l2, a2, b2));
        // Compared to four decimals, the precision of the reference values.
        Assert.Equal(expected, DeltaE2000.Between(one, two), 4);
        // The difference must not depend on which colour comes first, although the hue steps
        // inside work with signed angles.
        Assert.Equal(expected, DeltaE2000.Between(two, one), 4);
    }

    [Fact]
    public void Srgb_white_and_black_land_on_the_ends_of_the_lightness_axis()
    {
        var white = Lab.FromSrgb(255, 255, 255);
        // White is rounded to two decimals because the conversion's matrix and white point leave
        // small remainders in all three coordinates.
        Assert.Equal((100.0, 0.0, 0.0), (Math.Round(white.L, 2), Math.Round(white.A, 2), Math.Round(white.B, 2)));
        Assert.Equal(0.0, Lab.FromSrgb(0, 0, 0).L, 6);
    }

    /// <summary>
    /// The pair shares its blue value and trades red for green: (200, 110, 60) against (140, 130,
    /// 60).
    /// </summary>
    [Fact]
    public void Red_and_green_of_one_lightness_merge_for_red_green_blind_players()
    {
        // The colours that defeat deuteranopes and protanopes, and the simulations that must say so.
        (byte, byte, byte) red = (0xC8, 0x6E, 0x3C), green = (0x8C, 0x82, 0x3C);
        // Distance between the two colours after both pass through the same simulated vision.
        double Apart(ColourVision v) => DeltaE2000.Between(
            ColourVisionSimulation.Seen(v, red.Item1, red.Item2, red.Item3), ColourVisionSimulation.Seen(v, green.Item1, green.Item2, green.Item3));
        // The control: unsimulated, the colours must be clearly apart, or the small distances
        // below would prove nothing about the simulation.
        Assert.True(DeltaE2000.Between(Lab.FromSrgb(red.Item1, red.Item2, red.Item3), Lab.FromSrgb(green.Item1, green.Item2, green.Item3)) > 15);
        // The limit of 8 lies well under the 20 the cue tests demand, so such a pair would be
        // rejected there. The message shows the measured distance on failure.
        Assert.True(Apart(ColourVision.Deuteranopia) < 8, $"{Apart(ColourVision.Deuteranopia)}");
        Assert.True(Apart(ColourVision.Protanopia) < 8, $"{Apart(ColourVision.Protanopia)}");
    }
}
