/*
 * Creates named scene objects with a box or sphere collider for the ray and overlap tests, and
 * turns query results back into names to compare. The tests call the builders inside w.Build.
 */
using System.Numerics;
using Hearth;

namespace Hearth.Tests.Physics;

/// <summary>Objects with colliders for query tests.</summary>
internal static class Shapes
{
    public static BoxCollider Box(string name, Vector3 position, Vector3? size = null, int layer = 0, Transform? parent = null)
    {
        var obj = parent is null ? new GameObject(name) : new GameObject(name, parent);
        obj.Layer = layer;
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        // Vector3.One is no compile-time constant and cannot be a default argument, so null stands
        // for a unit cube.
        box.Size = size ?? Vector3.One;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.Position = position;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    /// <summary>
    /// Keeps the order of the results, which some tests check.
    /// </summary>
    public static string[] Names(IEnumerable<Collider> colliders) => colliders.Select(c => c.GameObject.Name).ToArray();
}
