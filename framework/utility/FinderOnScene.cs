using Hearth;

namespace Orvane.Utility;

/// <summary>
/// Lists components of a type (an interface type included) in the active scene, in scene order: root objects in order,
/// each depth first with an object's own components before its children's. Only the active scene is searched; no cache is kept.
/// </summary>
public static class FinderOnScene
{
    /// <summary>A new list of every <typeparamref name="T"/> on objects of the active scene that are active in the hierarchy.</summary>
    public static List<T> Find<T>() where T : class
    {
        var found = new List<T>();
        World.Current.Scenes.ActiveScene?.Collect(false, found);
        return found;
    }

    /// <summary>
    /// The <typeparamref name="T"/> components below the active scene's roots, in scene order. The roots are taken now; each
    /// root's components are gathered as the sequence is walked. Objects inactive in the hierarchy are skipped unless
    /// <paramref name="includeInactive"/>; switched-off components on active objects are always found.
    /// </summary>
    public static IEnumerable<T> FindInterfacesOfType<T>(bool includeInactive) where T : class
    {
        var roots = World.Current.Scenes.ActiveScene?.GetRootObjects() ?? [];
        return Walk<T>(roots, includeInactive);
    }

    private static IEnumerable<T> Walk<T>(List<GameObject> roots, bool includeInactive) where T : class
    {
        // One buffer for every root: a list per root would make each dispatch allocate with the scene's size.
        var found = new List<T>();
        foreach (var root in roots)
        {
            root.GetComponentsInChildren(includeInactive, found);
            foreach (var component in found) yield return component;
        }
    }
}
