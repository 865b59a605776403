/*
 * Checks how Letterbox places the game's portrait or landscape screen inside a surface of another
 * size, and how it converts points between the two. Each test gets its box from the local Fit
 * helper, which first lets Screen choose the shape. Surface points count down from the top left,
 * logical ones up from the bottom left, so the expected values cover the vertical flip as well as
 * scale and bars.
 */
using System.Numerics;
using Hearth;
using Hearth.Desktop;

namespace Desktop.Tests;

public sealed class LetterboxTests
{
    private static Letterbox Fit(float w, float h) => Letterbox.Fit(w, h, Screen.ShapeFor(w, h));

    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960, ScreenShape.Portrait)]
    [InlineData(700, 960, 80, 0, 540, 960, ScreenShape.Portrait)]
    [InlineData(540, 1200, 0, 120, 540, 960, ScreenShape.Portrait)]
    [InlineData(2160, 3840, 0, 0, 2160, 3840, ScreenShape.Portrait)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080, ScreenShape.Landscape)]
    [InlineData(1280, 800, 0, 40, 1280, 720, ScreenShape.Landscape)]
    [InlineData(960, 960, 210, 0, 540, 960, ScreenShape.Portrait)]
    public void Fit_scales_the_screen_of_the_surface_s_shape_into_it_and_centres_it(int w, int h, float x, float y, float width, float height,
        ScreenShape shape)
    {
        // For 700 x 960 the height limits the scale to 0.5, giving a width of 540 and (700 - 540)
        // / 2 = 80 on each side.
        Assert.Equal(new Letterbox(x, y, width, height, shape), Fit(w, h));
    }

    // Full screen on a monitor: the game fills it, or leaves bars no thicker than a 16:10 screen needs.
    [Theory]
    [InlineData(1920, 1080, 1.0)]
    [InlineData(1280, 800, 0.9)]
    [InlineData(2560, 1600, 0.9)]
    [InlineData(1024, 768, 0.75)]
    [InlineData(3440, 1440, 0.74)]
    public void A_landscape_surface_is_mostly_game(int w, int h, double share)
    {
        var box = Fit(w, h);
        Assert.Equal(ScreenShape.Landscape, box.Shape);
        // At 1280 x 800 the game is 1280 x 720, exactly 0.9 of the surface; the one pixel of slack
        // absorbs rounding.
        Assert.True(box.Width * box.Height >= share * w * h - 1, $"the game takes {box.Width * box.Height / (w * h):P0} of {w}x{h}");
    }

    [Fact]
    public void Surface_points_become_logical_pixels_with_the_origin_bottom_left_and_the_bars_removed()
    {
        var box = Fit(700, 960);

        // With scale 0.5 and a left bar of 80, surface x 620 becomes (620 - 80) / 0.5 = 1080,
        // while surface y 0 becomes the top, 1920.
        Assert.Equal(new Vector2(0, 1920), box.ToLogical(new Vector2(80, 0)));
        Assert.Equal(new Vector2(1080, 0), box.ToLogical(new Vector2(620, 960)));
        Assert.Equal(new Vector2(540, 960), box.ToLogical(new Vector2(350, 480)));
        Assert.True(box.ToLogical(new Vector2(10, 480)).X < 0, "a point on the left bar lies left of the game");
    }

    [Fact]
    public void Logical_and_surface_points_map_back_and_forth()
    {
        // An uneven size gives a fractional scale and offset, so the round trip is compared to
        // three decimals.
        var box = Fit(1013, 1777);
        var logical = new Vector2(123.5f, 1600.25f);

        var back = box.ToLogical(box.ToSurface(logical));

        Assert.Equal(logical.X, back.X, 3);
        Assert.Equal(logical.Y, back.Y, 3);
    }

    [Fact]
    public void A_landscape_surface_maps_its_corners_to_the_landscape_screen_s()
    {
        var box = Fit(1280, 800);

        Assert.Equal(new Vector2(0, 1080), box.ToLogical(new Vector2(0, 40)));
        Assert.Equal(new Vector2(1920, 0), box.ToLogical(new Vector2(1280, 760)));
    }

    [Fact]
    public void Gl_rectangle_counts_rows_from_the_bottom()
    {
        // The surface height is passed in because the bottom row is 1200 - (120 + 960) = 120.
        Assert.Equal((0, 120, 540, 960), Fit(540, 1200).GlRect(1200));
    }

    [Fact]
    public void A_minimised_window_of_no_size_still_gives_a_usable_box()
    {
        var box = Fit(0, 0);

        // A scale of zero would make the conversion to logical pixels divide by zero.
        Assert.True(box.Scale > 0);
        Assert.False(float.IsNaN(box.ToLogical(Vector2.Zero).X));
    }
}
