/*
 * Checks MaterialOffsetter, which moves a material's main texture offset by a speed per second of
 * game time. By default it works on the renderer's shared material, so several offsetters add up
 * there and disabling one restores the starting offset. With createInstance set it scrolls a copy
 * of its own, which keeps its offset across disabling. Scroller builds the object and AssertOffset
 * compares the result after a number of frames.
 */
using System.Numerics;
using Hearth;
using Orvane.Utility;
using TestKit;

namespace Orvane.Tests.Utility;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because the tests
/// change engine-wide state such as Time.TimeScale.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class MaterialOffsetterTests
{
    private static readonly Vector2 Start = new(0.25f, 0.5f);

    private static (MeshRenderer renderer, MaterialOffsetter offsetter) Scroller(Material shared, Vector2 speed, bool createInstance = false)
    {
        var obj = new GameObject("scroller");
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = shared;
        var offsetter = obj.AddComponent<MaterialOffsetter>();
        offsetter.offset = speed;
        offsetter.createInstance = createInstance;
        return (renderer, offsetter);
    }

    private static void AssertOffset(Vector2 expected, Material material)
    {
        // Offsets are compared to four decimals, because adding a small float step each frame
        // leaves rounding error.
        Assert.Equal(expected.X, material.MainTextureOffset.X, 4);
        Assert.Equal(expected.Y, material.MainTextureOffset.Y, 4);
    }

    [Fact]
    public void Offsetters_on_objects_sharing_a_material_add_their_speeds_on_it_and_disabling_puts_it_back()
    {
        using var w = new TestWorld();
        var shared = new Material { MainTextureOffset = Start };
        MaterialOffsetter first = null!, second = null!;
        w.Build(_ =>
        {
            first = Scroller(shared, new Vector2(1f, 0f)).offsetter;
            second = Scroller(shared, new Vector2(0f, -2f)).offsetter;
        });

        // Thirty frames are half a second, so the first offsetter adds 1 × 0.5 to x and the second
        // adds -2 × 0.5 to y on the same material.
        w.Frames(30);
        AssertOffset(Start + new Vector2(0.5f, -1f), shared);

        // Disabling one offsetter puts the whole starting offset back at once, which also wipes
        // what the second had added. The second then goes on from the start, reaching -1 in y
        // after another 30 frames.
        first.Enabled = false;
        AssertOffset(Start, shared);
        w.Frames(30);
        AssertOffset(Start + new Vector2(0f, -1f), shared);
    }

    [Fact]
    public void A_private_copy_scrolls_alone_and_keeps_its_offset_when_disabled_and_re_enabled()
    {
        using var w = new TestWorld();
        var shared = new Material { MainTextureOffset = Start };
        MeshRenderer renderer = null!;
        MaterialOffsetter offsetter = null!;
        w.Build(_ => (renderer, offsetter) = Scroller(shared, new Vector2(0f, 1f), createInstance: true));

        w.Frames(60);
        var copy = offsetter.materialInstance!;
        Assert.NotSame(shared, copy);
        Assert.Same(copy, renderer.sharedMaterial);
        AssertOffset(Start, shared);
        AssertOffset(Start + new Vector2(0f, 1f), copy);

        // Switching off and on neither resets the copy nor makes a new one: it stands at 1 after
        // 60 frames and goes on to 1.5 after 30 more.
        offsetter.Enabled = false;
        offsetter.Enabled = true;
        w.Frames(30);
        AssertOffset(Start + new Vector2(0f, 1.5f), copy);
        AssertOffset(Start, shared);
    }

    [Fact]
    public void Scrolling_follows_game_time_and_stops_at_time_scale_0()
    {
        using var w = new TestWorld();
        var shared = new Material();
        w.Build(_ => Scroller(shared, new Vector2(1f, 1f)));
        w.Frames();
        // The value is taken after one running frame, so the comparison covers an offsetter
        // already at work and not one that has yet to start.
        var before = shared.MainTextureOffset;
        Time.TimeScale = 0f;
        w.Frames(10);
        Assert.Equal(before, shared.MainTextureOffset);
    }

    [Fact]
    public void Switched_off_before_its_first_frame_it_leaves_the_material_alone()
    {
        using var w = new TestWorld();
        var shared = new Material { MainTextureOffset = Start };
        MaterialOffsetter offsetter = null!;
        w.Build(_ => offsetter = Scroller(shared, Vector2.One).offsetter);
        // Disabling normally writes the starting offset back. Here no frame has run yet, and the
        // material must still keep its own offset and no error may be logged.
        offsetter.Enabled = false;
        w.Frames(5);
        Assert.Equal(Start, shared.MainTextureOffset);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void Without_a_renderer_material_it_reports_once_and_switches_itself_off()
    {
        using var w = new TestWorld();
        MaterialOffsetter offsetter = null!;
        w.Build(_ => offsetter = new GameObject("bare").AddComponent<MaterialOffsetter>());
        w.Frames(5);
        // Five frames give a single message, because the component disables itself after the first
        // report.
        Assert.Equal(["MaterialOffsetter on 'bare' needs a MeshRenderer with a material."], w.Errors);
        Assert.False(offsetter.Enabled);
    }
}
