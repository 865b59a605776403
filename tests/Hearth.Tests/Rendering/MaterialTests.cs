/*
 * Checks how renderers share, copy and own materials, and how materials and render settings
 * behave. Reading material gives a renderer its own copy, while sharedMaterial hands back whatever
 * is in place without copying. The tests change one side and look at the other to see whether the
 * two are still linked. The last test covers the choice of the sun among enabled lights and the
 * skybox.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Hearth.Tests.Rendering;

[Collection(WorldCollection.Name)]
public sealed class MaterialTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void Material_copies_on_first_use_while_shared_material_does_not()
    {
        var shared = Material.Cookable(Color.Red, Color.Green);
        MeshRenderer a = null!, b = null!;
        w.Build(_ =>
        {
            a = new GameObject("a").AddComponent<MeshRenderer>();
            b = new GameObject("b").AddComponent<MeshRenderer>();
        });
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        Assert.Same(shared, b.sharedMaterial);
        // The first read clones the shared material and puts the clone in place, so later reads of
        // both material and sharedMaterial return that same clone. Renderer b keeps the shared
        // one.
        var own = a.material!;
        own.SetFloat(Material.ValueProperty, 1);
        own.Color = Color.Black;

        Assert.NotSame(shared, own);
        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        Assert.Equal(0, shared.GetFloat(Material.ValueProperty));
        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, b.sharedMaterial);
    }

    [Fact]
    public void Copies_made_by_instantiate_make_their_own_material_on_their_own_first_use()
    {
        var shared = Material.Lit(Color.White);
        var template = GameObject.CreateTemplate("item");
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = shared;
        // This read gives the template a material of its own, and that one, not the shared one, is
        // what its copies start from.
        var templateOwn = renderer.material;
        w.Empty();

        var copy = EngineObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        Assert.Same(templateOwn, copy.sharedMaterial);
        // Ownership is not carried over to the copy. If it were, the read below would return the
        // template's material and a change would show on both.
        Assert.False(copy.HasOwnMaterial);
        var copyOwn = copy.material;

        Assert.NotSame(templateOwn, copyOwn);
        Assert.NotSame(shared, copyOwn);
    }

    [Fact]
    public void Assigning_a_material_makes_it_the_renderers_own()
    {
        var shared = Material.Unlit(Color.White);
        MeshRenderer r = null!;
        w.Build(_ => r = new GameObject("water").AddComponent<MeshRenderer>());
        r.sharedMaterial = shared;
        var instance = shared.Clone();
        // An assigned material is taken as the renderer's own, so reading it back makes no further
        // clone.
        r.material = instance;
        Assert.Same(instance, r.material);

        instance.MainTextureOffset += new Vector2(0.5f, 0);
        Assert.Equal(Vector2.Zero, shared.MainTextureOffset);
    }

    [Fact]
    public void Clone_copies_properties_and_shares_the_texture()
    {
        var texture = Texture.Checker(8, 2, Color.White, Color.Black);
        var m = new Material("m", ShaderKind.Cookable) { MainTexture = texture, MainTextureOffset = new Vector2(1, 2), ["Value"] = 0.5f };
        var c = m.Clone();
        Assert.Equal(0.5f, c["Value"]);
        Assert.True(c.HasProperty("Value"));
        Assert.False(new Material().HasProperty("Value"));
        c["Value"] = 1;

        Assert.Same(texture, c.MainTexture);
        Assert.Equal(new Vector2(1, 2), c.MainTextureOffset);
        Assert.Equal(ShaderKind.Cookable, c.Shader);
        Assert.Equal(0.5f, m["Value"]);
        // Value is 0.5 here, so the shaded colour lies halfway between the first and second
        // colours.
        Assert.Equal(Color.Lerp(m.Color, m.SecondColor, 0.5f), m.ShadedColor);
    }

    [Fact]
    public void The_sun_is_the_most_recently_enabled_light()
    {
        Light first = null!, second = null!;
        w.Build(_ =>
        {
            first = new GameObject("sun").AddComponent<Light>();
            second = new GameObject("lamp").AddComponent<Light>();
        });
        // A pitch of 50 degrees tilts the light down: its direction has a dot product with
        // straight down of sin 50°, about 0.77.
        first.Transform.EulerAngles = new Vector3(50, 0, 0);

        Assert.Same(second, RenderSettings.Sun);
        // Disabling the newest light hands the role back to the one enabled before it.
        second.Enabled = false;
        Assert.Same(first, RenderSettings.Sun);
        Assert.True(Vector3.Dot(first.Direction, -Vector3.UnitY) > 0.7f);

        var sky = Material.SkyGradient(Color.White, Color.Black);
        RenderSettings.Skybox = sky;
        Assert.Same(sky, w.World.Rendering.Skybox);
    }
}
