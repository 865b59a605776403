/*
 * Checks extension methods that need a running world, because they log or work on scene objects:
 * parsing a vector from text, listing child transforms and switching a list of objects. Scene
 * objects are made inside the Build callback, which has run by the time Build returns, so the
 * locals it fills can be used right after.
 */
using Hearth;
using Orvane.Utility;
using TestKit;

namespace Orvane.Tests.Utility;

[Collection(WorldCollection.Name)]
public sealed class ExtensionsSceneTests
{
    [Fact]
    public void Vector2_text_without_a_plus_logs_and_gives_zero()
    {
        using var w = new TestWorld();
        Assert.Equal(System.Numerics.Vector2.Zero, "12".StringToVector2());
        Assert.Equal(["Can't Convert 12 to Vector2"], w.Info);
    }

    [Fact]
    public void GetChilds_lists_direct_children_of_any_activity_but_recursion_skips_inactive_subtrees()
    {
        using var w = new TestWorld();
        Transform root = null!, a = null!, a1 = null!, b = null!, b1 = null!;
        w.Build(_ =>
        {
            root = new GameObject("root").Transform;
            a = new GameObject("a", root).Transform;
            a1 = new GameObject("a1", a).Transform;
            b = new GameObject("b", root).Transform;
            b1 = new GameObject("b1", b).Transform;
            // Only b is switched off, yet b1 drops out of the recursive list with it, and a
            // recursive call on b itself finds nothing. The direct listing still includes b.
            b.GameObject.SetActive(false);
        });
        Assert.Equal([a, b], root.GetChilds(false));
        Assert.Equal([a, a1], root.GetChilds(true));
        Assert.Empty(b.GetChilds(true));
    }

    [Fact]
    public void SetActives_switches_every_object_of_the_list()
    {
        using var w = new TestWorld();
        List<GameObject> objects = null!;
        w.Build(_ => objects = [new GameObject("a"), new GameObject("b")]);
        objects.SetActives(false);
        Assert.All(objects, o => Assert.False(o.ActiveSelf));
        objects.SetActives(true);
        Assert.All(objects, o => Assert.True(o.ActiveSelf));
    }
}
