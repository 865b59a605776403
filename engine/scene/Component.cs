using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Hearth;

/// <summary>
/// A piece of behaviour on a <see cref="GameObject"/>. The engine calls these steps, in this order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the scene is built (after the whole scene exists), when copied in by Instantiate,
/// when added to a live active object, or when an object created inactive is first activated.</item>
/// <item><see cref="OnEnable"/>: right after Awake, and whenever the component becomes enabled on an active object again.</item>
/// <item><see cref="Start"/>: once, at the start of the frame before the component's first <see cref="Update"/>.</item>
/// <item><see cref="OnPointerDown"/>, <see cref="OnPointerExit"/>, <see cref="OnPointerRelease"/>: pointer steps on the object's collider, before Update.</item>
/// <item><see cref="Update"/> then, after routines, continuations and tweens, <see cref="LateUpdate"/>: every frame while enabled on an active object.</item>
/// <item><see cref="OnDisable"/>: when switched off, deactivated or destroyed; then <see cref="OnDestroy"/> when destroyed.</item>
/// <item><see cref="OnQuit"/>: when the application quits, before the scenes are torn down.</item>
/// </list>
/// <see cref="OnDrawEditor"/> is the editor drawing hook, called only by the debug overlay.
/// An exception thrown by a step is logged with its stack and the frame goes on.
/// Every component type keeps, through any trimming or native compilation, the members the engine reaches by
/// reflection: its constructors (Instantiate makes copies), its step methods (<see cref="ComponentTypeInfo"/>) and its
/// fields (Instantiate copies them).
/// </summary>
[DynamicallyAccessedMembers(Reflected)]
public abstract class Component : EngineObject
{
    private bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enableNotified;
    internal readonly ComponentTypeInfo typeInfo;

    internal const DynamicallyAccessedMemberTypes Reflected = DynamicallyAccessedMemberTypes.PublicConstructors
        | DynamicallyAccessedMemberTypes.NonPublicConstructors | DynamicallyAccessedMemberTypes.PublicMethods
        | DynamicallyAccessedMemberTypes.NonPublicMethods | DynamicallyAccessedMemberTypes.PublicFields
        | DynamicallyAccessedMemberTypes.NonPublicFields;

    protected Component()
    {
        typeInfo = ComponentTypeInfo.Of(GetType());
    }

    /// <summary>The object this component is on.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The transform of <see cref="GameObject"/>.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>Switched-off components keep their place and are still found by searches, but get no per-frame steps.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (GameObject is not null) Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && GameObject.Exists() && GameObject.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Runs <paramref name="routine"/> up to its first wait now, then resumes it from the frame loop.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Current.Routines.StopAll(this);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnQuit() { }
    /// <summary>The pointer went down over this object's collider.</summary>
    protected internal virtual void OnPointerDown() { }
    /// <summary>The pointer, pressed on this collider, left it.</summary>
    protected internal virtual void OnPointerExit() { }
    /// <summary>The pointer was released after a press that began on this collider, wherever the release happens.</summary>
    protected internal virtual void OnPointerRelease() { }
    /// <summary>Editor drawing of this component (grids, bounds); shown by the debug overlay.</summary>
    protected internal virtual void OnDrawEditor(EditorCanvas canvas) { }
}
