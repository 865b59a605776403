/*
 * Checks a sprite that rises and fades, a sprite that blinks and then reports its end, and a
 * component that gives each copy its own material. Every test starts in an empty world and makes
 * its own objects, the first two through Sprite. Time is stepped frame by frame, so the timing
 * checks allow for a few steps of error.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Game.Tests.Effects;

/// <summary>The rising cook sprite, the blinking burn sprite and the per-object material.</summary>
[Collection(WorldCollection.Name)]
public sealed class SpriteEffectTests : IDisposable
{
    /// <summary>
    /// No axis is zero, so a reset to the origin or a drift in X or Z would be noticed.
    /// </summary>
    private static readonly Vector3 At = new(2f, 1f, -1f);
    private readonly TestWorld w = new();

    public SpriteEffectTests() => w.Empty();

    public void Dispose() => w.Dispose();

    private static GameObject Sprite(string name)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = At;
        obj.AddComponent<SpriteRenderer>();
        return obj;
    }

    [Fact]
    public void The_cook_sprite_stays_opaque_for_0_1_s_then_fades_out_while_rising_one_unit_and_goes()
    {
        var obj = Sprite("Cook Progress");
        obj.AddComponent<CookProgressDisplay>().playTime = 1f;
        var sprite = obj.GetComponent<SpriteRenderer>()!;

        w.Seconds(0.1f);
        Assert.Equal(1f, sprite.Color.A);
        // The rise begins at once, while the sprite is still fully opaque.
        Assert.True(obj.Transform.Position.Y > At.Y);
        w.Seconds(0.45f);
        Assert.InRange(sprite.Color.A, 0.05f, 0.95f);
        Assert.Equal((1f, 1f, 1f), (sprite.Color.R, sprite.Color.G, sprite.Color.B));

        // Stops on the frame where the alpha reaches 0. The object still exists then, so its final
        // height can be read before the next frame removes it.
        w.Until(() => sprite.Color.A == 0f, maxFrames: 30);
        Assert.InRange(obj.Transform.Position.Y, At.Y + 0.99f, At.Y + 1f);
        Assert.Equal((At.X, At.Z), (obj.Transform.Position.X, obj.Transform.Position.Z));
        w.Frames();
        Assert.False(obj.Exists());
        Assert.InRange(Time.TimeSinceStart, 1f, 1f + 3 * TestWorld.Step);
    }

    [Fact]
    public void The_burn_sprite_blinks_slowly_then_twice_as_fast_grows_and_reports_its_end_once()
    {
        var obj = Sprite("Burn Progress");
        var burn = obj.AddComponent<BurnProgressDisplay>();
        var sprite = obj.GetComponent<SpriteRenderer>()!;
        var ends = new List<bool>();
        // Stores whether the object still exists at the time of the call, so the list records both
        // how often and when the end is reported.
        burn.OnComplete = () => ends.Add(obj.Exists());

        burn.StartRoutine(burn.StartAnimate(0f, 3f));
        // No frame has been stepped yet: the routine runs up to its first wait as soon as it is
        // started, and hides the sprite there.
        Assert.False(sprite.Enabled);
        Assert.Same(sprite, burn.spriteRenderer);

        var changes = new List<float>();
        var shown = sprite.Enabled;
        var start = Time.TimeSinceStart;
        // The condition doubles as a sampler: it is checked as the world steps and notes the time
        // of each change in visibility.
        w.Until(() =>
        {
            if (sprite.Enabled != shown)
            {
                shown = sprite.Enabled;
                changes.Add(Time.TimeSinceStart - start);
            }
            return ends.Count > 0;
        }, maxFrames: 600);

        // 30 toggles from off, then switched on for good after the last wait.
        Assert.Equal(31, changes.Count);
        // The 31 changes leave 30 gaps: 10 of 0.2 seconds and 20 of 0.1, so each pace lasts 2
        // seconds. A change can only be seen on a frame, hence the tolerance of one step.
        var gaps = changes.Zip(changes.Skip(1), (a, b) => b - a).ToArray();
        Assert.All(gaps[..10], g => Assert.InRange(g, 0.2f - TestWorld.Step, 0.2f + TestWorld.Step));
        Assert.All(gaps[10..], g => Assert.InRange(g, 0.1f - TestWorld.Step, 0.1f + TestWorld.Step));
        Assert.InRange(changes[0], 0f, TestWorld.Step);
        Assert.True(sprite.Enabled);

        // Called after the destruction was asked for, while the object still stands until the frame's end.
        Assert.Equal([true], ends);
        Assert.Equal(new Vector3(1.1f), obj.Transform.LocalScale);
        // The extra frames would reveal a second report of the end.
        w.Frames(30);
        Assert.False(obj.Exists());
        Assert.Single(ends);
    }

    [Fact]
    public void A_cloned_material_is_the_objects_own_and_the_shared_one_stays_as_it_was()
    {
        var shared = Material.Lit(Color.Red, "Shared");
        var template = GameObject.CreateTemplate("Piece");
        template.AddComponent<MeshRenderer>().sharedMaterial = shared;
        template.AddComponent<MaterialCloner>();

        var a = EngineObject.Instantiate(template);
        var b = EngineObject.Instantiate(template);
        var ra = a.GetComponent<MeshRenderer>()!;
        var rb = b.GetComponent<MeshRenderer>()!;
        // The cloner keeps a reference to the shared material it copied from, while the renderer
        // carries the copy.
        Assert.Same(shared, a.GetComponent<MaterialCloner>()!._material);
        Assert.True(ra.HasOwnMaterial);
        Assert.NotSame(ra.sharedMaterial, rb.sharedMaterial);

        // Recolouring one copy must leave the other copy and the shared material red.
        ra.sharedMaterial!.Color = Color.Green;
        Assert.Equal(Color.Red, rb.sharedMaterial!.Color);
        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, template.GetComponent<MeshRenderer>()!.sharedMaterial);
    }
}
