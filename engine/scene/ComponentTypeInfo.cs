/*
 * Finds by reflection which steps a component type overrides and keeps the answer per type. The
 * Component constructor asks Of, which builds on a cache miss, so later instances of the type skip
 * the reflection.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Hearth;

/// <summary>Which steps a component type really overrides, so the loop never calls empty ones.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> cache = new();

    public bool HasStart { get; private init; }
    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }
    public bool HasPointerSteps { get; private init; }
    public bool HasEditorDrawing { get; private init; }

    /// <summary>
    /// Two threads that miss together may both build, but GetOrAdd hands both the one stored
    /// instance.
    /// </summary>
    public static ComponentTypeInfo Of([DynamicallyAccessedMembers(Steps)] Type type) =>
        cache.TryGetValue(type, out var info) ? info : cache.GetOrAdd(type, Build(type));

    private const DynamicallyAccessedMemberTypes Steps = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static ComponentTypeInfo Build([DynamicallyAccessedMembers(Steps)] Type type) => new()
    {
        HasStart = Overrides(type, "Start"),
        HasUpdate = Overrides(type, "Update"),
        HasLateUpdate = Overrides(type, "LateUpdate"),
        HasPointerSteps = Overrides(type, "OnPointerDown") || Overrides(type, "OnPointerExit") || Overrides(type, "OnPointerRelease"),
        HasEditorDrawing = Overrides(type, "OnDrawEditor"),
    };

    private static bool Overrides([DynamicallyAccessedMembers(Steps)] Type type, string name)
    {
        // Exact parameter types keep an overload such as Update(int) from matching or making the
        // lookup ambiguous.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null,
            name == "OnDrawEditor" ? [typeof(EditorCanvas)] : Type.EmptyTypes, null);
        // An override inherited from an intermediate class counts; a method that hides the step
        // with "new" does not, since its base definition is not Component's.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
