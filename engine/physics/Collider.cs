using System.Numerics;

namespace Hearth;

/// <summary>
/// A shape on an object that physics queries find. Only enabled colliders on objects active in the hierarchy of a live
/// scene take part: a collider joins the world's <see cref="ColliderSet"/> when it is enabled and leaves it when disabled.
/// The object's <see cref="GameObject.Layer"/> is what layer masks test.
/// </summary>
public abstract class Collider : Component
{
    [NotCopied] internal int setIndex = -1;

    protected internal sealed override void OnEnable() => World.Current.Colliders.Add(this);

    protected internal sealed override void OnDisable() => World.Current.Colliders.Remove(this);

    /// <summary>Distance along <paramref name="ray"/> to where it enters the shape; rays starting inside the shape do not hit it.</summary>
    internal abstract bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal);

    /// <summary>Whether the shape touches the axis-aligned box at <paramref name="center"/> with <paramref name="halfExtents"/>.</summary>
    internal abstract bool OverlapsBox(Vector3 center, Vector3 halfExtents);

    /// <summary>Whether the shape touches the sphere at <paramref name="center"/>.</summary>
    internal abstract bool OverlapsSphere(Vector3 center, float radius);
}
