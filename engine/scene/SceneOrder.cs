namespace Hearth;

/// <summary>
/// Compares two components by the scene order every search walks (see <see cref="SceneWalk"/>): loaded scenes in order,
/// then depth first, an object's own components before its children. Allocates nothing, so queries can sort their few hits.
/// </summary>
internal static class SceneOrder
{
    public static int Compare(Component a, Component b)
    {
        if (ReferenceEquals(a, b)) return 0;
        var objA = a.GameObject;
        var objB = b.GameObject;
        if (objA == objB) return objA.components.IndexOf(a).CompareTo(objA.components.IndexOf(b));
        if (objA.Scene != objB.Scene) return SceneIndex(objA.Scene).CompareTo(SceneIndex(objB.Scene));

        var ta = objA.Transform;
        var tb = objB.Transform;
        var depthA = Depth(ta);
        var depthB = Depth(tb);
        // An ancestor's components come before everything below it.
        for (; depthA > depthB; depthA--)
        {
            ta = ta.Parent!;
            if (ta == tb) return 1;
        }
        for (; depthB > depthA; depthB--)
        {
            tb = tb.Parent!;
            if (tb == ta) return -1;
        }
        while (ta.Parent != tb.Parent)
        {
            ta = ta.Parent!;
            tb = tb.Parent!;
        }
        var siblings = ta.Parent?.children ?? ta.GameObject.Scene?.roots;
        return siblings is null ? 0 : siblings.IndexOf(ta).CompareTo(siblings.IndexOf(tb));
    }

    /// <summary>Sorts <paramref name="items"/> in place into scene order; an insertion sort, since queries find few hits.</summary>
    public static void Sort<T>(List<T> items) where T : Component
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            for (; j >= 0 && Compare(items[j], item) > 0; j--) items[j + 1] = items[j];
            items[j + 1] = item;
        }
    }

    private static int Depth(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }

    private static int SceneIndex(Scene? scene)
    {
        var loaded = World.Current.Scenes.Loaded;
        for (var i = 0; i < loaded.Count; i++)
            if (loaded[i] == scene) return i;
        return int.MaxValue;
    }
}
