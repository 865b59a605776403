using System.Diagnostics.CodeAnalysis;

namespace Hearth;

/// <summary>
/// An object in a scene: a name, a tag, a layer (0-31), its own active switch, a <see cref="Hearth.Transform"/>
/// and an ordered list of components.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    /// <summary>Bumped whenever a component is added or removed, so lookups cached elsewhere know to look again.</summary>
    internal int componentsVersion;
    private bool activeSelf = true;
    private int layer;

    /// <summary>Makes a new root object in the scene being built, or else the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, World.Current.Scenes.PlacementScene)
    {
    }

    /// <summary>Makes a new object under <paramref name="parent"/>, keeping a zero local pose.</summary>
    public GameObject(string name, Transform parent) : this(name, (Scene?)null)
    {
        Transform.SetParent(parent, false);
    }

    internal GameObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform { GameObject = this };
        components.Add(Transform);
        if (scene is not null) scene.AddRoot(this);
    }

    /// <summary>
    /// Makes an object outside every scene: a template (prefab) to copy from. It never runs lifecycle steps itself.
    /// </summary>
    public static GameObject CreateTemplate(string name) => new(name, (Scene?)null);

    public Transform Transform { get; }

    /// <summary>True for objects outside every scene: templates and their parts.</summary>
    public bool IsTemplate => Scene is null;

    /// <summary>Free-form tag; "Untagged" unless set.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and rendering layer, 0 to 31 (see <see cref="Layers"/>).</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
    }

    /// <summary>The scene this object belongs to; none while it is being copied.</summary>
    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Sets the active switch of an object that is being copied, before it can run any step.</summary>
    internal void SetActiveSilently(bool value) => activeSelf = value;

    /// <summary>Active itself and every ancestor active too.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject.activeSelf) return false;
            return true;
        }
    }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        var wasRunning = Lifecycle.IsRunning(this);
        activeSelf = value;
        Lifecycle.Transition(this, wasRunning);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type) => Attach((Component)Activator.CreateInstance(type)!);

    internal Component Attach(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        component.GameObject = this;
        components.Add(component);
        componentsVersion++;
        if (Lifecycle.IsRunning(this)) Lifecycle.Awaken(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? result) where T : class
    {
        result = GetComponent<T>();
        return result is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t) list.Add(t);
        return list;
    }

    /// <summary>First match on this object or below it, in scene order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneWalk.First<T>(this, includeInactive);

    /// <summary>Every match on this object and below it, in scene order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        SceneWalk.Collect(this, includeInactive, list);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every match on this object and below it, in scene order; reusing one list allocates nothing.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        SceneWalk.Collect(this, includeInactive, results);
    }

    /// <summary>First match on this object or one of its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.children) child.GameObject.SetSceneRecursive(scene);
    }
}
