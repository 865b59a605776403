using System.Numerics;
using CsCheck;
using Hearth;
using TestKit;
using static Hearth.Tests.Physics.Shapes;
using Phys = Hearth.Physics;

namespace Hearth.Tests.Physics;

[Collection(WorldCollection.Name)]
public sealed class OverlapTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    // A unit cube turned 45 degrees about y: a diamond |x| + |z| <= 0.707 in plan, whose bounding box reaches 0.707 on x and z.
    [Theory]
    [InlineData(0.6f, 0f, 0.1f, true)]      // inside the diamond's tip
    [InlineData(0.6f, 0.6f, 0.1f, false)]   // inside the bounding box, off the diamond's slanted face
    [InlineData(0.8f, 0f, 0.05f, false)]    // just past the tip
    [InlineData(0.8f, 0f, 0.1f, true)]      // reaching over the tip
    [InlineData(0.45f, 0.45f, 0.1f, true)]  // across the slanted face
    public void Overlap_box_tests_against_the_rotated_box_not_its_bounds(float x, float z, float half, bool overlaps)
    {
        w.Build(_ => Box("turned", Vector3.Zero).Transform.Rotation = Euler.ToRotation(0, 45, 0));
        var found = Phys.OverlapBox(new Vector3(x, 0, z), new Vector3(half), LayerMask.Everything);
        Assert.Equal(overlaps, found.Length == 1);
    }

    [Fact]
    public void Overlap_box_agrees_with_an_exact_test_for_any_turned_box()
    {
        BoxCollider box = null!;
        w.Build(_ => box = Box("box", Vector3.Zero));
        Gen.Select(Gen3(-2f, 2f), Gen3(0.05f, 1f), Gen3(0f, 360f), Gen3(0.05f, 1.5f)).Sample(sample =>
        {
            var (position, half, angles, size) = sample;
            box.Transform.Position = position;
            box.Transform.Rotation = Euler.ToRotation(angles);
            box.Size = size;
            // Only cases clear of touching: the exact test gives the same answer with both boxes shrunk and grown a little.
            var grown = ExactOverlap(Corners(box, 1.001f), Corners(Vector3.Zero, Quaternion.Identity, half * 1.001f));
            var shrunk = ExactOverlap(Corners(box, 0.999f), Corners(Vector3.Zero, Quaternion.Identity, half * 0.999f));
            if (grown != shrunk) return true;
            return (Phys.OverlapBox(Vector3.Zero, half, LayerMask.Everything).Length == 1) == grown;
        }, iter: 5000, threads: 1);
    }

    [Theory]
    [InlineData(0.8f, 0f, true)]    // 0.093 from the diamond's tip
    [InlineData(0.6f, 0.6f, false)] // 0.35 from the slanted face, though inside the bounding box
    public void Overlap_sphere_tests_against_the_rotated_box(float x, float z, bool overlaps)
    {
        w.Build(_ => Box("turned", Vector3.Zero).Transform.Rotation = Euler.ToRotation(0, 45, 0));
        Assert.Equal(overlaps, Phys.OverlapSphere(new Vector3(x, 0, z), 0.1f, LayerMask.Everything).Length == 1);
    }

    [Fact]
    public void Overlap_sphere_finds_boxes_and_spheres_within_reach()
    {
        w.Build(_ =>
        {
            Box("box", new Vector3(1.4f, 0, 0));          // nearest face at x = 0.9
            Sphere("ball", new Vector3(0, 1.5f, 0), 0.5f); // surface at y = 1
            Box("corner", new Vector3(0.9f, 0.9f, 0.9f));  // nearest corner at 0.4 on each axis: 0.69 away
            Sphere("away", new Vector3(-3, 0, 0), 0.5f);
        });
        Assert.Equal(["box", "ball", "corner"], Names(Phys.OverlapSphere(Vector3.Zero, 1f, LayerMask.Everything)));
        Assert.Equal(["corner"], Names(Phys.OverlapSphere(Vector3.Zero, 0.7f, LayerMask.Everything)));
        Assert.Empty(Phys.OverlapSphere(Vector3.Zero, 0.6f, LayerMask.Everything));
        Assert.Equal(["ball"], Names(Phys.OverlapBox(new Vector3(0, 1.2f, 0), new Vector3(0.25f), LayerMask.Everything)));
    }

    [Fact]
    public void Results_come_in_scene_order_honour_the_mask_and_fill_the_callers_buffer()
    {
        w.World.Layers.Define(9, "Station");
        BoxCollider last = null!, inner = null!;
        w.Build(_ =>
        {
            last = Box("last", Vector3.Zero);
            var outer = Box("outer", Vector3.Zero);
            inner = Box("inner", Vector3.Zero, parent: outer.Transform);
            Box("station", Vector3.Zero, layer: 9);
        });
        inner.Enabled = false;
        inner.Enabled = true;
        last.Transform.SetAsLastSibling();

        Assert.Equal(["outer", "inner", "station", "last"], Names(Phys.OverlapSphere(Vector3.Zero, 0.1f, LayerMask.Everything)));
        Assert.Equal(["station"], Names(Phys.OverlapBox(Vector3.Zero, new Vector3(0.1f), LayerMask.GetMask("Station"))));

        var buffer = new Collider[2];
        Assert.Equal(2, Phys.OverlapBox(Vector3.Zero, new Vector3(0.1f), buffer));
        Assert.Equal(["outer", "inner"], Names(buffer));
        Assert.Equal(0, Phys.OverlapSphere(new Vector3(5, 5, 5), 0.1f, buffer));
    }

    private static Gen<Vector3> Gen3(float min, float max) =>
        Gen.Select(Gen.Float[min, max], Gen.Float[min, max], Gen.Float[min, max], (x, y, z) => new Vector3(x, y, z));

    private static Vector3[] Corners(BoxCollider box, float grow = 1f)
    {
        var t = box.Transform;
        return Corners(t.TransformPoint(box.Center), t.Rotation, box.Size * t.LossyScale * 0.5f * grow);
    }

    private static Vector3[] Corners(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            corners[i] = center + Vector3.Transform(local, rotation);
        }
        return corners;
    }

    // Two convex boxes meet exactly when a corner of one lies in the other or an edge of one crosses the other:
    // every vertex of their intersection is one of those.
    private static bool ExactOverlap(Vector3[] a, Vector3[] b) =>
        a.Any(p => Inside(b, p)) || b.Any(p => Inside(a, p)) || Edges(a).Any(e => Crosses(b, e)) || Edges(b).Any(e => Crosses(a, e));

    private static IEnumerable<(Vector3, Vector3)> Edges(Vector3[] c)
    {
        for (var i = 0; i < 8; i++)
            for (var bit = 1; bit < 8; bit <<= 1)
                if ((i & bit) == 0) yield return (c[i], c[i | bit]);
    }

    // Corner 0 is the low corner; corners 1, 2 and 4 lie along the three edges from it.
    private static bool Inside(Vector3[] box, Vector3 p) => Clip(box, p, p, out _, out _);

    private static bool Crosses(Vector3[] box, (Vector3 from, Vector3 to) edge) => Clip(box, edge.from, edge.to, out _, out _);

    private static bool Clip(Vector3[] box, Vector3 from, Vector3 to, out float enter, out float exit)
    {
        enter = 0f;
        exit = 1f;
        foreach (var corner in (int[])[1, 2, 4])
        {
            var edge = box[corner] - box[0];
            var length = edge.Length();
            var axis = edge / length;
            var start = Vector3.Dot(from - box[0], axis);
            var move = Vector3.Dot(to - from, axis);
            if (MathF.Abs(move) < 1e-9f)
            {
                if (start < 0 || start > length) return false;
                continue;
            }
            var t0 = (0 - start) / move;
            var t1 = (length - start) / move;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            exit = MathF.Min(exit, t1);
            if (enter > exit) return false;
        }
        return true;
    }
}
