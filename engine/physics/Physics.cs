using System.Numerics;

namespace Hearth;

/// <summary>
/// Shorthand for the current world's physics queries (see <see cref="ColliderSet"/>). Only enabled colliders on objects
/// active in the hierarchy take part; masks have bit n set for layer n (<see cref="LayerMask"/>). Overlap results are in
/// scene order. The overloads that take a buffer allocate nothing and are the ones to use every frame.
/// </summary>
public static class Physics
{
    /// <summary>Layer 2, named "Ignore Raycast" in every new world.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>What rays test unless told otherwise, and what pointer steps test within a camera's culling mask: every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>; rays starting inside a collider do not hit it.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Current.Colliders.Raycast(ray, out hit, maxDistance, layerMask);

    /// <summary>Colliders touching the axis-aligned box at <paramref name="center"/>, as a new array.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, int layerMask = LayerMask.Everything) =>
        World.Current.Colliders.OverlapBox(center, halfExtents, layerMask);

    /// <summary>Colliders touching the axis-aligned box, written into <paramref name="results"/> (the first in scene order when it is too small); returns the count stored.</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Collider[] results, int layerMask = LayerMask.Everything) =>
        World.Current.Colliders.OverlapBox(center, halfExtents, results, layerMask);

    /// <summary>Colliders touching the sphere, as a new array.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything) =>
        World.Current.Colliders.OverlapSphere(center, radius, layerMask);

    /// <summary>Colliders touching the sphere, written into <paramref name="results"/>; returns the count stored.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = LayerMask.Everything) =>
        World.Current.Colliders.OverlapSphere(center, radius, results, layerMask);
}
