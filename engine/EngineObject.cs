namespace Hearth;

/// <summary>
/// Base of everything that lives in the engine's world: objects, components and shared assets.
/// Destroyed objects stay ordinary C# objects; ask <see cref="EngineObjectExtensions.Exists"/> whether one is still alive.
/// </summary>
public abstract class EngineObject
{
    /// <summary>Display name; objects are also found by it in logs and tests.</summary>
    public string Name { get; set; } = "";

    /// <summary>True once a requested destruction has taken effect.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Makes a deep copy of <paramref name="template"/> (see <see cref="Cloner"/>) and runs the copy's creation steps.</summary>
    public static GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        => Cloner.Instantiate(template, position, rotation, parent);

    /// <summary>Copies <paramref name="template"/> keeping its own local pose.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null)
        => Cloner.Instantiate(template, parent);

    /// <summary>Copies the object that carries <paramref name="template"/> and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : Component
        => Cloner.Instantiate(template, position, rotation, parent);

    /// <summary>Requests destruction at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f) => World.Current.Destruction.Request(target, delay);

    /// <summary>First component of type <typeparamref name="T"/> on an object active in the hierarchy, over all loaded scenes.</summary>
    public static T? FindAnyOfType<T>(bool includeInactive = false) where T : class => World.Current.Scenes.FindFirst<T>(includeInactive);

    /// <summary>Every component of type <typeparamref name="T"/> over all loaded scenes, in scene order.</summary>
    public static List<T> FindAllOfType<T>(bool includeInactive = false) where T : class => World.Current.Scenes.FindAll<T>(includeInactive);

    public override string ToString() => Name;
}
