/*
 * Checks how FinderOnScene searches the active scene for components by class or by interface. The
 * tests build small object trees in a TestWorld and compare the result with the exact expected
 * order: an object's own component, then its children's, then the next root's. They also fix when
 * the search happens, because the returned sequence is walked later than it is requested.
 */
using Hearth;
using Orvane.Utility;
using TestKit;

namespace Orvane.Tests.Utility;

[Collection(WorldCollection.Name)]
public sealed class FinderOnSceneTests
{
    private interface IMark { }

    private sealed class Mark : Component, IMark { }

    [Fact]
    public void Finds_in_scene_order_skipping_inactive_objects_but_not_switched_off_components()
    {
        using var w = new TestWorld();
        Mark rootMark = null!, childMark = null!, off = null!, underInactive = null!, secondRoot = null!;
        w.Build(_ =>
        {
            var root = new GameObject("root");
            var child = new GameObject("child", root.Transform);
            // The child gets its component before the root does, so the expected order can only
            // come from the hierarchy and not from the order of creation.
            childMark = child.AddComponent<Mark>();
            rootMark = root.AddComponent<Mark>();
            off = new GameObject("off", root.Transform).AddComponent<Mark>();
            off.Enabled = false;
            var hidden = new GameObject("hidden", root.Transform);
            hidden.SetActive(false);
            // This object is itself active but sits under an inactive parent, so it shows that
            // activity is judged through the whole chain of parents.
            underInactive = new GameObject("below", hidden.Transform).AddComponent<Mark>();
            secondRoot = new GameObject("second").AddComponent<Mark>();
        });

        Assert.Equal<IMark>([rootMark, childMark, off, secondRoot], FinderOnScene.FindInterfacesOfType<IMark>(false));
        Assert.Equal<IMark>([rootMark, childMark, off, underInactive, secondRoot], FinderOnScene.FindInterfacesOfType<IMark>(true));
        Assert.Equal([rootMark, childMark, off, secondRoot], FinderOnScene.Find<Mark>());
    }

    [Fact]
    public void Roots_are_taken_at_the_call_and_their_components_when_walked()
    {
        using var w = new TestWorld();
        GameObject root = null!;
        w.Build(_ => root = new GameObject("root"));
        var sequence = FinderOnScene.FindInterfacesOfType<IMark>(false);
        var added = root.AddComponent<Mark>();
        new GameObject("late root").AddComponent<Mark>();
        // The sequence is walked here, after both additions. The component added to the known root
        // is found, but the root created after the call is not, as the list of roots was already
        // fixed.
        Assert.Equal<IMark>([added], sequence);
    }

    [Fact]
    public void Only_the_active_scene_is_searched_and_an_empty_one_yields_nothing()
    {
        using var w = new TestWorld();
        w.Build(_ => new GameObject("a").AddComponent<Mark>(), "first");
        w.Build(_ => new GameObject("b"), "second");
        // The scene built last holds no Mark, so even a search that includes inactive objects must
        // come back empty rather than reach the Mark in the first.
        Assert.Empty(FinderOnScene.FindInterfacesOfType<IMark>(true));
        Assert.Empty(FinderOnScene.Find<Mark>());
    }
}
