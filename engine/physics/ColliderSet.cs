using System.Numerics;

namespace Hearth;

/// <summary>
/// The colliders that take part in queries: enabled, on objects active in the hierarchy of a live scene. Queries test
/// each against the layer mask and the shape, then put their hits into scene order; steady use allocates nothing.
/// </summary>
public sealed class ColliderSet
{
    private readonly List<Collider> live = new();
    private readonly List<Collider> found = new();

    /// <summary>How many colliders take part now.</summary>
    public int Count => live.Count;

    internal void Add(Collider collider)
    {
        if (collider.setIndex >= 0) return;
        collider.setIndex = live.Count;
        live.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        var index = collider.setIndex;
        if (index < 0) return;
        var last = live[^1];
        live[index] = last;
        last.setIndex = index;
        live.RemoveAt(live.Count - 1);
        collider.setIndex = -1;
    }

    /// <summary>The nearest hit within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>; ties go to scene order.</summary>
    public bool Raycast(in Ray ray, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        Collider? nearest = null;
        var best = maxDistance;
        var bestNormal = Vector3.Zero;
        for (var i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (!LayerMask.Contains(layerMask, c.GameObject.Layer)) continue;
            if (!c.Raycast(ray, best, out var distance, out var normal)) continue;
            if (nearest is not null && distance == best && SceneOrder.Compare(c, nearest) > 0) continue;
            nearest = c;
            best = distance;
            bestNormal = normal;
        }
        if (nearest is null) return false;
        hit = new RaycastHit(nearest, ray.GetPoint(best), best, bestNormal);
        return true;
    }

    /// <summary>Fills <paramref name="results"/> with the colliders touching the axis-aligned box, in scene order; returns how many were stored.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Span<Collider> results, int layerMask)
    {
        CollectBox(center, halfExtents, layerMask);
        return CopyFound(results);
    }

    /// <summary>Fills <paramref name="results"/> with the colliders touching the sphere, in scene order; returns how many were stored.</summary>
    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask)
    {
        CollectSphere(center, radius, layerMask);
        return CopyFound(results);
    }

    /// <summary>A new array of the colliders touching the axis-aligned box, in scene order.</summary>
    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, int layerMask)
    {
        CollectBox(center, halfExtents, layerMask);
        return TakeFound();
    }

    /// <summary>A new array of the colliders touching the sphere, in scene order.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask)
    {
        CollectSphere(center, radius, layerMask);
        return TakeFound();
    }

    private void CollectBox(Vector3 center, Vector3 halfExtents, int layerMask)
    {
        found.Clear();
        for (var i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (LayerMask.Contains(layerMask, c.GameObject.Layer) && c.OverlapsBox(center, halfExtents)) found.Add(c);
        }
        SceneOrder.Sort(found);
    }

    private void CollectSphere(Vector3 center, float radius, int layerMask)
    {
        found.Clear();
        for (var i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (LayerMask.Contains(layerMask, c.GameObject.Layer) && c.OverlapsSphere(center, radius)) found.Add(c);
        }
        SceneOrder.Sort(found);
    }

    private int CopyFound(Span<Collider> results)
    {
        var count = Math.Min(found.Count, results.Length);
        for (var i = 0; i < count; i++) results[i] = found[i];
        found.Clear();
        return count;
    }

    private Collider[] TakeFound()
    {
        var array = found.ToArray();
        found.Clear();
        return array;
    }
}
