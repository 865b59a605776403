namespace Hearth;

/// <summary>A loaded scene: its root objects in order. A scene is live once its builder has finished and its creation steps ran.</summary>
public sealed class Scene
{
    internal readonly List<Transform> roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Position in the scene list, or -1 for scenes made directly (tests, samples).</summary>
    public int BuildIndex { get; }

    /// <summary>True after building; lifecycle steps run only for objects of live scenes.</summary>
    public bool IsLive { get; internal set; }

    public bool IsLoaded { get; internal set; } = true;

    public int RootCount => roots.Count;

    /// <summary>A new list of the root objects, in scene order.</summary>
    public List<GameObject> GetRootObjects()
    {
        var list = new List<GameObject>(roots.Count);
        foreach (var t in roots) list.Add(t.GameObject);
        return list;
    }

    internal void AddRoot(GameObject obj)
    {
        roots.Add(obj.Transform);
        obj.SetSceneRecursive(this);
    }

    /// <summary>Components of type T in this scene, in scene order.</summary>
    public void Collect<T>(bool includeInactive, List<T> into) where T : class
    {
        for (var i = 0; i < roots.Count; i++) SceneWalk.Collect(roots[i].GameObject, includeInactive, into);
    }

    /// <summary>Counts every object in the scene, active or not.</summary>
    public int CountObjects()
    {
        var count = 0;
        foreach (var root in roots) count += CountBelow(root);
        return count;
    }

    private static int CountBelow(Transform t)
    {
        var n = 1;
        foreach (var child in t.children) n += CountBelow(child);
        return n;
    }

    public override string ToString() => Name;
}
