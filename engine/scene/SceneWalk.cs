namespace Hearth;

/// <summary>
/// The one scene order every search and dispatch uses: an object's own components in their order,
/// then its children in their order, depth first.
/// </summary>
internal static class SceneWalk
{
    public static void Collect<T>(GameObject root, bool includeInactive, List<T> into) where T : class
    {
        if (!includeInactive && !root.ActiveInHierarchy) return;
        CollectBelow(root, includeInactive, into);
    }

    private static void CollectBelow<T>(GameObject obj, bool includeInactive, List<T> into) where T : class
    {
        if (!includeInactive && !obj.ActiveSelf) return;
        foreach (var c in obj.components)
            if (c is T t) into.Add(t);
        var children = obj.Transform.children;
        for (var i = 0; i < children.Count; i++) CollectBelow(children[i].GameObject, includeInactive, into);
    }

    public static T? First<T>(GameObject root, bool includeInactive) where T : class
    {
        if (!includeInactive && !root.ActiveInHierarchy) return null;
        return FirstBelow<T>(root, includeInactive);
    }

    private static T? FirstBelow<T>(GameObject obj, bool includeInactive) where T : class
    {
        if (!includeInactive && !obj.ActiveSelf) return null;
        foreach (var c in obj.components)
            if (c is T t) return t;
        var children = obj.Transform.children;
        for (var i = 0; i < children.Count; i++)
            if (FirstBelow<T>(children[i].GameObject, includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>Visits every object of the subtree that is active when walked from an active root.</summary>
    public static void ForEachActive(GameObject obj, Action<GameObject> visit)
    {
        if (!obj.ActiveSelf) return;
        visit(obj);
        var children = obj.Transform.children;
        for (var i = 0; i < children.Count; i++) ForEachActive(children[i].GameObject, visit);
    }
}
