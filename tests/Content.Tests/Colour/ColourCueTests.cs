/*
 * Compares pairs of colours from the game's palette and ingredients as a player would see them.
 * Translucent colours are first laid over the surface beneath by Over, then AssertApart measures
 * the pair in grey and under each simulated colour vision. A palette change that brings a pair too
 * close fails with the pair's name and the distances that fell short.
 */
using Hearth;
using Hotplate.Content;
using TestKit.Colour;

namespace Content.Tests.Colour;

/// <summary>
/// Every cue that tells two states apart by colour stays apart for players with any of the three dichromatic colour
/// visions and for those who see only lightness. 20 CIEDE2000 units is a difference read at a glance, not searched for.
/// </summary>
public sealed class ColourCueTests
{
    private const double Apart = 20;

    /// <summary>
    /// Taken from the ingredient table itself, so a new ingredient is tested without a new row
    /// here.
    /// </summary>
    public static TheoryData<string> IngredientNames => [.. Ingredients.Names];

    [Theory]
    [MemberData(nameof(IngredientNames))]
    public void Raw_and_done_pieces_differ_in_every_colour_vision(string name)
    {
        var look = Ingredients.All[name];
        AssertApart($"{name} raw and done", look.Raw, look.Done);
    }

    [Fact]
    public void A_lit_star_differs_from_an_unlit_one_and_only_the_lit_one_has_a_rim()
    {
        AssertApart("lit and unlit star", Palette.StarOn, Palette.StarUnlit);
        AssertApart("lit star and its rim", Palette.StarOn, Palette.StarRim);
    }

    [Theory]
    [InlineData("bars")]
    [InlineData("body")]
    [InlineData("coals")]
    public void A_refused_ghost_differs_from_a_free_one_and_its_cross_from_its_disc(string surface)
    {
        // Any unlisted name falls through to the coals, so a new surface needs its own arm as well
        // as its row.
        var under = surface switch { "bars" => Palette.GrillBars, "body" => Palette.GrillBody, _ => Palette.GrillCoals };
        // Both ghosts are blended over the same surface, since what shows through draws their
        // colours together: at an alpha of 0.5 half of the difference is left.
        AssertApart($"refused and free ghost over the {surface}", Over(Palette.GhostRefused, under), Over(Palette.Ghost, under));
        AssertApart($"refused cross over its disc above the {surface}", Color.White, Over(Palette.RefusedDisc, under));
    }

    [Fact]
    public void A_ghost_refused_over_a_placed_piece_stands_apart_from_the_coals_around_it()
    {
        // The refused ghost is blended with the patty it covers, while the coals beside it are
        // seen bare.
        AssertApart("refused ghost over a raw patty and the coals", Over(Palette.GhostRefused, Ingredients.All["patty"].Raw), Palette.GrillCoals);
    }

    // Blends as the renderer does: straight alpha, in the sRGB values themselves.
    private static Color Over(Color top, Color under) => Color.Lerp(under, top, top.A) with { A = 1f };

    private static void AssertApart(string what, Color one, Color two)
    {
        var (r1, g1, b1) = Bytes(one);
        var (r2, g2, b2) = Bytes(two);
        var seen = new List<string>();
        // Grey is measured apart from the loop because it is not one of the simulated visions.
        var grey = DeltaE2000.Between(Lab.FromSrgb(r1, g1, b1).Grey, Lab.FromSrgb(r2, g2, b2).Grey);
        if (grey < Apart) seen.Add($"grey {grey:0.0}");
        foreach (var vision in Enum.GetValues<ColourVision>())
        {
            var d = DeltaE2000.Between(ColourVisionSimulation.Seen(vision, r1, g1, b1), ColourVisionSimulation.Seen(vision, r2, g2, b2));
            if (d < Apart) seen.Add($"{vision} {d:0.0}");
        }
        // Shortfalls are gathered before asserting, so one run names every vision in which the
        // pair fails. A distance of exactly 20 passes.
        Assert.True(seen.Count == 0, $"{what} are too close: {string.Join(", ", seen)}");
    }

    /// <summary>
    /// Clamping comes before the cast so that a channel outside 0 to 1 cannot wrap: 1.2 becomes
    /// 255, and 0.5 becomes 128.
    /// </summary>
    private static (byte, byte, byte) Bytes(Color c) =>
        ((byte)MathF.Round(Math.Clamp(c.R, 0f, 1f) * 255), (byte)MathF.Round(Math.Clamp(c.G, 0f, 1f) * 255), (byte)MathF.Round(Math.Clamp(c.B, 0f, 1f) * 255));
}
