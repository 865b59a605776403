namespace Hearth;

/// <summary>
/// The loaded scenes, the scene list and scene switching. A switch asked for during a frame
/// happens at the end of that frame: the old scenes are torn down, the new one is built and goes live.
/// </summary>
public sealed class SceneSet
{
    private readonly List<Scene> loaded = new();
    private readonly List<SceneDefinition> list = new();
    private Scene? building;
    private int pendingIndex = -1;

    /// <summary>The scene lifecycle dispatch and new objects go to.</summary>
    public Scene? ActiveScene { get; private set; }

    public IReadOnlyList<Scene> Loaded => loaded;

    public IReadOnlyList<SceneDefinition> List => list;

    /// <summary>Where a new root object goes: the scene under construction, else the active scene.</summary>
    internal Scene PlacementScene => building ?? ActiveScene ?? throw new InvalidOperationException("No scene is loaded; build or load a scene before making objects.");

    public void SetList(IEnumerable<SceneDefinition> scenes)
    {
        list.Clear();
        list.AddRange(scenes);
    }

    /// <summary>Asks for the scene at <paramref name="index"/> of the scene list; it replaces the loaded scenes at the end of the frame.</summary>
    public void Load(int index)
    {
        if (index < 0 || index >= list.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The scene list has {list.Count} scenes.");
        pendingIndex = index;
    }

    /// <summary>Builds a scene now and makes it live and active, beside those already loaded.</summary>
    public Scene BuildNow(string name, Action<Scene> build, int buildIndex = -1)
    {
        var scene = new Scene(name, buildIndex);
        loaded.Add(scene);
        var previous = building;
        building = scene;
        try { build(scene); }
        finally { building = previous; }
        ActiveScene = scene;
        scene.IsLive = true;
        foreach (var root in scene.GetRootObjects())
            if (root.Scene == scene) Lifecycle.Transition(root, false);
        return scene;
    }

    /// <summary>Loads the scene at <paramref name="index"/> now, replacing every loaded scene.</summary>
    public Scene LoadNow(int index)
    {
        UnloadAll();
        var def = list[index];
        return BuildNow(def.Name, def.Build, index);
    }

    internal void ApplyPendingSwitch()
    {
        if (pendingIndex < 0) return;
        var index = pendingIndex;
        pendingIndex = -1;
        LoadNow(index);
    }

    public void UnloadAll()
    {
        foreach (var scene in loaded.ToArray()) Unload(scene);
    }

    public void Unload(Scene scene)
    {
        foreach (var root in scene.GetRootObjects()) Lifecycle.DestroyNow(root);
        scene.IsLive = false;
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (ActiveScene == scene) ActiveScene = loaded.Count > 0 ? loaded[^1] : null;
    }

    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var scene in loaded)
            foreach (var root in scene.roots)
                if (SceneWalk.First<T>(root.GameObject, includeInactive) is { } found) return found;
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var result = new List<T>();
        foreach (var scene in loaded) scene.Collect(includeInactive, result);
        return result;
    }

    /// <summary>First active object with the tag, over all loaded scenes.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var t in FindAll<Transform>(false))
            if (t.GameObject.Tag == tag) return t.GameObject;
        return null;
    }
}
