/*
 * Checks how a 1080 x 1920 portrait screen is fitted into a surface of another shape, and how
 * points cross between the two. Fit yields the box that the other tests then convert through.
 * Surface rows count from the top and logical ones from the bottom, so each conversion also flips
 * y.
 */
using System.Numerics;
using Hearth.Desktop;

namespace Desktop.Tests;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(700, 960, 80, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(2160, 3840, 0, 0, 2160, 3840)]
    public void Fit_scales_the_portrait_screen_into_the_surface_and_centres_it(int w, int h, float x, float y, float width, float height)
    {
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(w, h));
    }

    [Fact]
    public void Surface_points_become_logical_pixels_with_the_origin_bottom_left_and_the_bars_removed()
    {
        // The scale is 960 / 1920 = 0.5, which leaves a bar of (700 - 540) / 2 = 80 on either
        // side; surface x 350 thus becomes (350 - 80) / 0.5 = 540.
        var box = Letterbox.Fit(700, 960);

        Assert.Equal(new Vector2(0, 1920), box.ToLogical(new Vector2(80, 0)));
        Assert.Equal(new Vector2(1080, 0), box.ToLogical(new Vector2(620, 960)));
        Assert.Equal(new Vector2(540, 960), box.ToLogical(new Vector2(350, 480)));
        Assert.True(box.ToLogical(new Vector2(10, 480)).X < 0, "a point on the left bar lies left of the game");
    }

    [Fact]
    public void Logical_and_surface_points_map_back_and_forth()
    {
        // A size that gives no round scale, so rounding in either direction would show.
        var box = Letterbox.Fit(1013, 1777);
        var logical = new Vector2(123.5f, 1600.25f);

        var back = box.ToLogical(box.ToSurface(logical));

        Assert.Equal(logical.X, back.X, 3);
        Assert.Equal(logical.Y, back.Y, 3);
    }

    [Fact]
    public void Gl_rectangle_counts_rows_from_the_bottom()
    {
        Assert.Equal((0, 120, 540, 960), Letterbox.Fit(540, 1200).GlRect(1200));
    }

    [Fact]
    public void A_minimised_window_of_no_size_still_gives_a_usable_box()
    {
        var box = Letterbox.Fit(0, 0);

        Assert.True(box.Scale > 0);
        Assert.False(float.IsNaN(box.ToLogical(Vector2.Zero).X));
    }
}
