/*
 * Checks how the star bar turns a rating into lit stars, a fill amount and the place of the follow
 * effect. The constructor builds a fresh bar with thresholds 0.3, 0.6 and 1 for each test case.
 * Tests call UpdateUI and then step the world, because fill and punches are tweens that need
 * frames to finish. Several cases send a new rating while earlier tweens still run, since a late
 * completion could otherwise undo the newer state.
 */
using System.Numerics;
using Hearth;
using Orvane.Managers;
using TestKit;

namespace Game.Tests.Hud;

[Collection(WorldCollection.Name)]
public sealed class StarUIControllerTests : IDisposable
{
    private readonly TestWorld w = new();
    private readonly StarBarFixture f;

    /// <summary>
    /// A readonly field cannot be assigned inside the lambda, so the fixture passes through a local
    /// variable. The frames afterwards let the scene start before a test touches it.
    /// </summary>
    public StarUIControllerTests()
    {
        StarBarFixture built = null!;
        w.Build(_ => built = StarBarFixture.Build(0.3f, 0.6f, 1.0f));
        f = built;
        w.Frames();
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// A threshold is met by equality: 0.3 lights the first star while 0.29 lights none.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { false, false, false })]
    [InlineData(0.29f, new[] { false, false, false })]
    [InlineData(0.3f, new[] { true, false, false })]
    [InlineData(0.6f, new[] { true, true, false })]
    [InlineData(1f, new[] { true, true, true })]
    public void Stars_and_end_screen_stars_light_at_their_thresholds_and_the_fill_follows_in_a_tenth(float value, bool[] expected)
    {
        f.bar.UpdateUI(value);
        w.Seconds(0.1f);
        Assert.Equal(expected, f.Lit);
        Assert.Equal(expected, f.EndLit);
        Assert.Equal(value, f.bar.filled.FillAmount, 1e-4f);
    }

    [Fact]
    public void A_star_lights_with_a_punch_that_settles_at_unit_scale_and_goes_out_after_a_punch()
    {
        var star = f.lit[0].Transform;
        // The star starts at 0.9, so ending at exactly one shows that the punch settles at unit
        // scale and does not return to the scale it found.
        star.LocalScale = new Vector3(0.9f);
        f.bar.UpdateUI(0.4f);
        Assert.True(Tween.IsTweening(star));
        w.Frames(2);
        Assert.NotEqual(new Vector3(0.9f), star.LocalScale);
        w.Seconds(0.1f);
        Assert.Equal(Vector3.One, star.LocalScale);

        f.bar.UpdateUI(0.1f);
        // The in-game star stays active until its go-out punch has ended, whereas its end-screen
        // twin goes dark immediately.
        Assert.True(f.lit[0].ActiveSelf);
        Assert.False(f.endLit[0].ActiveSelf);
        w.Seconds(0.1f);
        Assert.False(f.lit[0].ActiveSelf);
    }

    // Each step is a rating and the frames that pass after it; every sequence ends well after the last punch.
    [Theory]
    [InlineData(new[] { 0.4f, 0.1f, 0.4f }, new[] { 10, 1, 20 }, true)] // out and straight back in
    [InlineData(new[] { 0.4f, 0.1f, 0.1f, 0.4f }, new[] { 10, 2, 2, 20 }, true)] // two go-out punches pending
    [InlineData(new[] { 0.1f, 0.1f, 0.4f }, new[] { 3, 4, 20 }, true)] // go-outs on an unlit star, then lit
    [InlineData(new[] { 0.4f, 0.1f, 0.4f, 0.1f }, new[] { 10, 1, 1, 20 }, false)] // in, out, in, out
    [InlineData(new[] { 0.4f, 0.1f }, new[] { 1, 20 }, false)] // out while its light-up punch runs
    public void A_star_ends_lit_exactly_when_the_last_rating_reaches_it_whatever_punches_were_still_running(float[] values, int[] frames, bool lit)
    {
        for (var i = 0; i < values.Length; i++)
        {
            f.bar.UpdateUI(values[i]);
            w.Frames(frames[i]);
        }
        Assert.Equal(lit, f.lit[0].ActiveSelf);
        Assert.Equal(lit, f.endLit[0].ActiveSelf);
        // The scale is checked for a lit star because overlapping punches could leave it enlarged
        // or shrunk.
        if (lit) Assert.Equal(Vector3.One, f.lit[0].Transform.LocalScale);
    }

    /// <summary>
    /// At 0.6 the first two stars are already lit and stay still. The third, with its threshold of
    /// 1, is out, and an update below the threshold punches it again even though nothing changes.
    /// </summary>
    [Fact]
    public void A_second_update_with_the_same_value_does_not_punch_the_stars_already_lit()
    {
        f.bar.UpdateUI(0.6f);
        w.Seconds(0.1f);
        f.bar.UpdateUI(0.6f);
        Assert.False(Tween.IsTweening(f.lit[0].Transform));
        Assert.False(Tween.IsTweening(f.lit[1].Transform));
        Assert.True(Tween.IsTweening(f.lit[2].Transform));
    }

    /// <summary>
    /// The first fill is caught between 0 and 0.5. The next update puts it at 0.5 at once, and the
    /// new tween then runs from there down to 0.2.
    /// </summary>
    [Fact]
    public void A_second_update_within_the_fill_time_first_completes_the_running_fill()
    {
        f.bar.UpdateUI(0.5f);
        w.Frames();
        Assert.InRange(f.bar.filled.FillAmount, 0.01f, 0.49f);
        f.bar.UpdateUI(0.2f);
        Assert.Equal(0.5f, f.bar.filled.FillAmount, 1e-6f);
        w.Seconds(0.1f);
        Assert.Equal(0.2f, f.bar.filled.FillAmount, 1e-4f);
    }

    /// <summary>
    /// The X is (value - 0.5) * 600 with the value held to at most 1: 0.25 gives -150, and 1.5
    /// gives 300 and not 600. Y and Z keep their resting values.
    /// </summary>
    [Theory]
    [InlineData(0f, false, -300f)]
    [InlineData(0.25f, true, -150f)]
    [InlineData(1f, true, 300f)]
    [InlineData(1.5f, true, 300f)]
    public void The_follow_effect_jumps_to_the_end_of_the_fill_and_hides_at_zero(float value, bool shown, float x)
    {
        // No frame passes between the update and the checks, so the effect is shown to jump ahead
        // while the fill is still moving.
        f.bar.UpdateUI(value);
        var effect = f.bar.starsParticle;
        Assert.Equal(shown, effect.ActiveSelf);
        Assert.Equal(StarBarFixture.EffectRest with { X = x }, effect.Transform.LocalPosition);
    }

    [Fact]
    public void The_play_event_slides_the_bar_in_and_cook_start_hides_the_panel()
    {
        EventManager.Instance.Call(EventTypeV.Play);
        w.Seconds(0.1f);
        Assert.True(f.hud.ui.isStarUIOpen);
        // The bar comes in downwards, from Y 2100 to 1700.
        Assert.Equal(HudFixture.StarUIRest.Y - 400, f.hud.ui.starUI.Transform.Position.Y, 1e-3f);

        f.bar.CookStarted();
        Assert.False(f.bar.inGameStarsPanel.ActiveSelf);
    }
}
