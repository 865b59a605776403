using System.Numerics;

namespace Hearth;

/// <summary>Where a ray met a collider: the collider, the point on its surface, the distance along the ray and the surface normal there.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance, Vector3 Normal)
{
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
}
