/*
 * Runs tweens on UI, sprite, material and transform values against simulated time and checks what
 * the target holds midway and at the end. Each test builds its objects through the test world,
 * starts the tweens, then steps frames, since the values move only as the world advances. The
 * world is a field, so each test gets its own and disposes it afterwards.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Hearth.Tests.Tweening;

[Collection(WorldCollection.Name)]
public sealed class TweenValueTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void Fill_amount_tween_runs_linearly_and_reports_every_update()
    {
        Image bar = null!;
        w.Build(_ => bar = new GameObject("bar").AddComponent<Image>());
        bar.FillAmount = 0;
        var readings = new List<float>();
        bar.TweenFill(0.75f, 0.8f).SetEase(Ease.Linear).OnUpdate(() => readings.Add(bar.FillAmount));

        // Half of the 0.8 s has run, so a linear tween to 0.75 stands at 0.375.
        w.Seconds(0.4f);
        Assert.Equal(0.375f, bar.FillAmount, 3);
        w.Seconds(0.5f);

        Assert.Equal(0.75f, bar.FillAmount);
        Assert.Equal(0.75f, readings[^1]);
        // One reading per frame of the 0.8 s (48 frames, one more where float time falls just short).
        Assert.InRange(readings.Count, 48, 49);
        // Equal to its own sorted copy, so the fill never stepped backwards.
        Assert.Equal(readings.Order(), readings);
    }

    [Fact]
    public void Colour_tweens_reach_material_sprite_and_image()
    {
        Image image = null!;
        SpriteRenderer sprite = null!;
        w.Build(_ =>
        {
            image = new GameObject("icon").AddComponent<Image>();
            sprite = new GameObject("smoke").AddComponent<SpriteRenderer>();
        });
        var plate = Material.Lit(Color.White);
        var red = new Color(1, 0, 0, 1);
        var clear = new Color(1, 1, 1, 0);
        plate.TweenColor(red, 0.1f).SetEase(Ease.OutSine);
        // Delay and duration add up: it starts at 0.1 s and ends at 0.3 s.
        sprite.TweenColor(clear, 0.2f).SetDelay(0.1f);
        image.TweenColor(red, 0.1f).SetEase(Ease.InSine);

        // Three frames are 0.05 s: the plate is under way while the sprite still waits out its
        // delay.
        w.Frames(3);
        Assert.True(plate.Color.G is < 1 and > 0);
        Assert.Equal(Color.White, sprite.Color);
        w.Seconds(0.35f);

        Assert.Equal(red, plate.Color);
        Assert.Equal(clear, sprite.Color);
        Assert.Equal(red, image.Color);
    }

    [Fact]
    public void Relative_scale_and_fill_add_to_the_current_value()
    {
        Transform t = null!;
        Image bar = null!;
        w.Build(_ =>
        {
            t = new GameObject("burn").Transform;
            bar = t.GameObject.AddComponent<Image>();
        });
        bar.FillAmount = 0.2f;
        // Relative targets are added to the start: scale 1 + 0.1 = 1.1, fill 0.2 + 0.5 = 0.7.
        t.TweenScale(new Vector3(0.1f), 0.3f).SetRelative().SetEase(Ease.InSine);
        bar.TweenFill(0.5f, 0.1f).SetRelative();
        w.Seconds(0.4f);
        Assert.Equal(new Vector3(1.1f), t.LocalScale);
        Assert.Equal(0.7f, bar.FillAmount, 5);
    }
}
