using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;

namespace Hearth;

/// <summary>
/// Deep copies of objects. The copy gets the template's subtree: every object, every component, and each component's
/// fields. References to objects and components inside the subtree point to their copies; references to anything outside
/// (assets, other templates, scene objects) stay shared. [Serializable] records, arrays and lists are copied by value,
/// and response lists are re-aimed at the copies. Delegates and other runtime state are not copied: the new component
/// keeps what its own initialisers gave it. Fields marked [NotCopied] are skipped.
/// </summary>
public static class Cloner
{
    /// <summary>
    /// Reflected fields per type, gathered once and then reused; PlanFor touches it only under its
    /// lock.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> plans = new();

    // What the copy reaches by reflection beyond components (annotated on Component): [Serializable] records and lists
    // of them, declared in the game's assemblies, which the release keeps whole (TrimMode partial), and List<T> of
    // such types, whose parameterless constructor the game's own field initialisers keep.
    private const string KeptWhole = "Only types of the game's assemblies, kept whole, and List<T> of them reach here.";

    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        // Keys are compared by reference, so a type's own Equals cannot make two originals share
        // one copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map);
        // The parent is set before the pose, so position and rotation are assigned to a transform
        // already in its place in the hierarchy.
        copy.Transform.AttachTo(parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        Finish(map, copy);
        return copy;
    }

    /// <summary>
    /// Assigns no position or rotation of its own; CopyTree has already given the copy the
    /// template's local ones.
    /// </summary>
    public static GameObject Instantiate(GameObject template, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map);
        copy.Transform.AttachTo(parent);
        Finish(map, copy);
        return copy;
    }

    /// <summary>
    /// Copies the whole object that holds the template component, then looks up that component's
    /// counterpart. The cast holds because CopyTree creates each component with its original's
    /// runtime type.
    /// </summary>
    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent) where T : Component
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template.GameObject, map);
        copy.Transform.AttachTo(parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        Finish(map, copy);
        return (T)map[template];
    }

    /// <summary>
    /// Must run after CopyTree has finished: a field on the first object may point to a component
    /// on its last child, which is in the map only by then. Transforms are skipped because CopyTree
    /// sets their local pose and AttachTo their links. The transition comes last, so lifecycle
    /// steps meet copied fields.
    /// </summary>
    private static void Finish(Dictionary<object, object> map, GameObject copy)
    {
        foreach (var (original, made) in map)
            if (original is Component from && from is not Transform) CopyFields(from, (Component)made, map);
        Lifecycle.Transition(copy, false);
    }

    private static GameObject CopyTree(GameObject original, Dictionary<object, object> map)
    {
        var copy = new GameObject(original.Name, (Scene?)null) { Tag = original.Tag, Layer = original.Layer };
        copy.SetActiveSilently(original.ActiveSelf);
        map[original] = copy;
        var t = original.Transform;
        copy.Transform.LocalPosition = t.LocalPosition;
        copy.Transform.LocalRotation = t.LocalRotation;
        copy.Transform.LocalScale = t.LocalScale;
        map[t] = copy.Transform;
        foreach (var c in original.components)
        {
            // The new GameObject already has its own Transform, mapped above; creating another
            // here would duplicate it.
            if (c is Transform) continue;
            // Needs a parameterless constructor, which may be non-public. Field initialisers run
            // here, giving the values that uncopied fields keep.
            var made = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            made.GameObject = copy;
            made.Name = c.Name;
            made.Enabled = c.Enabled;
            copy.components.Add(made);
            copy.componentsVersion++;
            map[c] = made;
        }
        foreach (var child in t.children)
        {
            var childCopy = CopyTree(child.GameObject, map);
            childCopy.Transform.AttachTo(copy.Transform);
        }
        return copy;
    }

    /// <summary>
    /// Both objects must have the same type, since the plan is taken from the source. When TryCopy
    /// declines, the target field is not touched.
    /// </summary>
    private static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        foreach (var field in PlanFor(from.GetType()))
        {
            var value = field.GetValue(from);
            if (TryCopy(value, field.FieldType, map, out var copied)) field.SetValue(to, copied);
        }
    }

    /// <summary>The copy of one field value; false when the field is runtime state that the copy keeps from its initialiser.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = KeptWhole)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptWhole)]
    private static bool TryCopy(object? value, Type declared, Dictionary<object, object> map, out object? copy)
    {
        copy = value;
        if (typeof(Delegate).IsAssignableFrom(declared)) return false;
        if (value is null) return !IsRuntimeState(declared);
        switch (value)
        {
            case EngineObject obj:
                copy = map.TryGetValue(obj, out var mapped) ? mapped : obj;
                return true;
            case string:
                return true;
            case IRetargetable list:
                copy = list.CopyWith(t => t is not null && map.TryGetValue(t, out var m) ? m : t);
                return true;
        }
        var type = value.GetType();
        if (type.IsValueType) return true;
        if (value is Array array)
        {
            var element = type.GetElementType()!;
            var made = Array.CreateInstanceFromArrayType(type, array.Length);
            for (var i = 0; i < array.Length; i++)
                if (TryCopy(array.GetValue(i), element, map, out var e)) made.SetValue(e, i);
            copy = made;
            return true;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            var made = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IList)value)
                made.Add(TryCopy(item, element, map, out var e) ? e : null);
            copy = made;
            return true;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var made = Activator.CreateInstance(type)!;
            CopyFields(value, made, map);
            copy = made;
            return true;
        }
        return false;
    }

    private static bool IsRuntimeState(Type declared) =>
        !(typeof(EngineObject).IsAssignableFrom(declared) || declared == typeof(string) || declared.IsArray
          || declared.IsDefined(typeof(SerializableAttribute), false)
          || declared.IsGenericType && declared.GetGenericTypeDefinition() is var g && (g == typeof(List<>) || g == typeof(ResponseList<>))
          || declared == typeof(ResponseList));

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole)]
    private static FieldInfo[] PlanFor(Type type)
    {
        lock (plans)
        {
            if (plans.TryGetValue(type, out var plan)) return plan;
            var fields = new List<FieldInfo>();
            // Walks up the base types because inherited private fields are not returned for a
            // derived type. Stopping at Component and EngineObject keeps engine bookkeeping such
            // as awoken and started out of the copy.
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.IsDefined(typeof(NotCopiedAttribute), false)) fields.Add(f);
            plan = fields.ToArray();
            plans[type] = plan;
            return plan;
        }
    }
}
