/*
 * Builds small scenes of box and sphere colliders, casts rays through them and checks which object
 * is hit and where. Scenes are made inside w.Build with the Shapes helpers, and the rays are then
 * cast through the static Physics class, which queries the current world. The tests cover nearest
 * hits, layer masks, range, colliders that are switched on or off, moved and scaled boxes, and
 * ties.
 */
using System.Numerics;
using Hearth;
using TestKit;
using static Hearth.Tests.Physics.Shapes;
using Phys = Hearth.Physics;

namespace Hearth.Tests.Physics;

[Collection(WorldCollection.Name)]
public sealed class RaycastTests : IDisposable
{
    private readonly TestWorld w = new();
    /// <summary>
    /// Starts at x = -10, so a hit at distance d lies at x = d - 10. A unit box at the origin has
    /// its near face at x = -0.5 and is hit at 9.5.
    /// </summary>
    private static readonly Ray AlongX = new(new Vector3(-10, 0, 0), Vector3.UnitX);

    public void Dispose() => w.Dispose();

    [Fact]
    public void Nearest_hit_reports_collider_point_distance_and_entry_normal()
    {
        w.Build(_ =>
        {
            // Added before the nearer box, so a query that returned the first collider it met
            // would fail.
            Box("far", new Vector3(5, 0, 0));
            Box("near", new Vector3(0, 0, 0), new Vector3(2, 2, 2));
            Sphere("ball", new Vector3(3, 0, 0), 0.5f);
        });
        Assert.True(Phys.Raycast(AlongX, out var hit));
        Assert.Equal("near", hit.GameObject.Name);
        // The near box is 2 wide, so its face is at x = -1, which is 9 from the start.
        Assert.Equal(9f, hit.Distance, 4);
        AssertClose(new Vector3(-1, 0, 0), hit.Point);
        AssertClose(-Vector3.UnitX, hit.Normal);

        // At x = 3 only the ball lies below: the boxes span x from -1 to 1 and from 4.5 to 5.5.
        // Its top is at y = 0.5, so the ray travels 9.5.
        Assert.True(Phys.Raycast(new Ray(new Vector3(3, 10, 0), -Vector3.UnitY), out var down));
        Assert.Equal("ball", down.GameObject.Name);
        Assert.Equal(9.5f, down.Distance, 4);
        AssertClose(Vector3.UnitY, down.Normal);
    }

    /// <summary>
    /// The near box is on layer 0 and the far one on layer 8. With both layers the nearer wins,
    /// with Items alone the ray passes through it, and an empty mask hits nothing, which the
    /// expected null stands for.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Default", "Items" }, "near")]
    [InlineData(new[] { "Items" }, "far")]
    [InlineData(new string[0], null)]
    public void Layer_mask_limits_what_the_ray_sees(string[] layers, string? expected)
    {
        // GetMask finds layers by name, so layer 8 gets its name before the mask is made.
        w.World.Layers.Define(8, "Items");
        w.Build(_ =>
        {
            Box("near", Vector3.Zero);
            Box("far", new Vector3(4, 0, 0), layer: 8);
        });
        var hitSomething = Phys.Raycast(AlongX, out var hit, 100f, LayerMask.GetMask(layers));
        Assert.Equal(expected, hitSomething ? hit.GameObject.Name : null);
    }

    [Fact]
    public void Rays_pass_the_ignore_raycast_layer_unless_a_mask_names_it()
    {
        w.Build(_ =>
        {
            // Stands in front of the other box, so it would be the hit if the default mask
            // included its layer.
            Box("ghost", Vector3.Zero, layer: Phys.IgnoreRaycastLayer);
            Box("behind", new Vector3(4, 0, 0));
        });
        Assert.True(Phys.Raycast(AlongX, out var hit));
        Assert.Equal("behind", hit.GameObject.Name);
        Assert.True(Phys.Raycast(AlongX, out var all, 100f, LayerMask.Everything));
        Assert.Equal("ghost", all.GameObject.Name);
    }

    /// <summary>
    /// The box's near face is exactly 9.5 away: a ray of that length still touches it, while one of
    /// 9.4 stops 0.1 short.
    /// </summary>
    [Theory]
    [InlineData(9.4f, false)]
    [InlineData(9.5f, true)]
    public void Max_distance_is_inclusive_and_ends_the_ray(float maxDistance, bool hits)
    {
        w.Build(_ => Box("box", Vector3.Zero));
        Assert.Equal(hits, Phys.Raycast(AlongX, out _, maxDistance));
    }

    /// <summary>
    /// These strings must match the cases of the switch below. One without a case would leave the
    /// front box on, and the test would fail by hitting it.
    /// </summary>
    public static TheoryData<string> SwitchOffs => new() { "collider disabled", "object inactive", "parent inactive", "object destroyed" };

    [Theory]
    [MemberData(nameof(SwitchOffs))]
    public void Switched_off_colliders_are_not_hit_and_the_one_behind_is(string how)
    {
        BoxCollider front = null!;
        GameObject parent = null!;
        w.Build(_ =>
        {
            parent = new GameObject("parent");
            front = Box("front", Vector3.Zero, parent: parent.Transform);
            Box("back", new Vector3(5, 0, 0));
        });
        switch (how)
        {
            case "collider disabled": front.Enabled = false; break;
            case "object inactive": front.GameObject.SetActive(false); break;
            case "parent inactive": parent.SetActive(false); break;
            // Destroying is given a frame to take effect. The other three cases are checked with
            // no frame between, so they must act on queries at once.
            case "object destroyed": EngineObject.Destroy(front.GameObject); w.Frames(); break;
        }
        Assert.True(Phys.Raycast(AlongX, out var hit));
        Assert.Equal("back", hit.GameObject.Name);
    }

    [Fact]
    public void Colliders_join_when_switched_on_and_templates_never_take_part()
    {
        var template = GameObject.CreateTemplate("template");
        template.AddComponent<BoxCollider>();
        BoxCollider box = null!;
        w.Build(_ =>
        {
            box = Box("box", Vector3.Zero);
            box.Enabled = false;
        });
        // A miss means that neither the disabled box nor the template's collider is found on this
        // line.
        Assert.False(Phys.Raycast(AlongX, out _));
        box.Enabled = true;
        Assert.True(Phys.Raycast(AlongX, out _));
        // The source box is enabled by now, and its copy must be found without a frame in between.
        var copy = EngineObject.Instantiate(box.GameObject, new Vector3(0, 5, 0), Quaternion.Identity);
        Assert.True(Phys.Raycast(new Ray(new Vector3(-10, 5, 0), Vector3.UnitX), out var hit));
        Assert.Same(copy, hit.GameObject);
        // The box and its copy; the template's collider is not counted.
        Assert.Equal(2, w.World.Colliders.Count);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_passes_out_of_it()
    {
        w.Build(_ =>
        {
            Box("around", Vector3.Zero, new Vector3(4, 4, 4));
            Box("ahead", new Vector3(6, 0, 0));
        });
        // The ray starts at the centre of a box reaching to x = 2. Neither that box nor its far
        // face counts as a hit, so the next one is reported.
        Assert.True(Phys.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out var hit));
        Assert.Equal("ahead", hit.GameObject.Name);
    }

    [Fact]
    public void Box_follows_its_transform_rotation_scale_and_center()
    {
        w.Build(_ =>
        {
            var parent = new GameObject("parent");
            parent.Transform.LocalScale = new Vector3(2, 2, 2);
            var box = Box("box", Vector3.Zero, parent: parent.Transform);
            box.Center = new Vector3(0, 0, 1);
            box.Transform.LocalRotation = Euler.ToRotation(0, 90, 0);
        });
        // Local +z turned 90 degrees about y points along world +x; the centre (0, 0, 1) scaled by 2 lands at x = 2.
        var fromAbove = new Ray(new Vector3(2, 10, 0), -Vector3.UnitY);
        // The parent's scale makes the unit box 2 wide, so its top is at y = 1, 9 below the ray's
        // start.
        Assert.True(Phys.Raycast(fromAbove, out var hit));
        Assert.Equal(9f, hit.Distance, 4);
        // Centred on x = 2, the box spans x from 1 to 3, so its near face is 11 from x = -10.
        Assert.True(Phys.Raycast(AlongX, out var side));
        Assert.Equal(11f, side.Distance, 4);
        // This ray would hit if the box's centre offset were ignored, as the box would then span x
        // from -1 to 1.
        Assert.False(Phys.Raycast(new Ray(new Vector3(-0.1f, 10, 0), -Vector3.UnitY), out _));
    }

    /// <summary>
    /// Both boxes sit at the origin and are entered at 9.5, so distance cannot choose between them.
    /// </summary>
    [Fact]
    public void Equal_distances_go_to_the_collider_first_in_scene_order()
    {
        BoxCollider first = null!;
        w.Build(_ =>
        {
            Box("second", Vector3.Zero);
            first = Box("first", Vector3.Zero);
        });
        // Joined the query set second, but now comes first in the scene.
        first.Transform.SetAsFirstSibling();
        Assert.True(Phys.Raycast(AlongX, out var hit));
        Assert.Equal("first", hit.GameObject.Name);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
