using System.Numerics;
using Hearth;

/// <summary>Overlap queries on every layer into one reusable buffer, grown whenever a query fills it, so none is missed.</summary>
internal sealed class OverlapBuffer
{
    public Collider[] Results { get; private set; } = new Collider[16];

    public int Box(Vector3 center, Vector3 halfExtents)
    {
        int found;
        while ((found = Physics.OverlapBox(center, halfExtents, Results)) == Results.Length) Grow();
        return found;
    }

    public int Sphere(Vector3 center, float radius)
    {
        int found;
        while ((found = Physics.OverlapSphere(center, radius, Results)) == Results.Length) Grow();
        return found;
    }

    private void Grow() => Results = new Collider[Results.Length * 2];
}
